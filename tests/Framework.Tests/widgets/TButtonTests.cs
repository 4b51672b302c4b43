/*
 * Checks that a toggle built on a Button and an Image swaps its sprite on both a click and a
 * direct change of IsOn, but calls onToggled only for the click.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Tests.widgets;

public class TButtonTests
{
    [Fact]
    public void A_click_flips_the_state_and_the_sprite_and_reports_it_while_setting_it_only_redraws()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Toggle", ui: true);
        var image = obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var toggle = obj.AddComponent<TButton>();
        // Both sprites cover the same texture, so only Assert.Same can tell which of the two
        // objects is shown.
        var texture = host.Runtime.System<TextureLibrary>().StandIn;
        toggle.on = SpriteCutter.Whole(texture, 100f);
        toggle.off = SpriteCutter.Whole(texture, 100f);
        var reported = new List<bool>();
        toggle.onToggled = reported.Add;
        host.Step();

        toggle.IsOn = true;
        Assert.Same(toggle.on, image.Sprite);
        button.OnClick.Invoke();
        Assert.False(toggle.IsOn);
        Assert.Same(toggle.off, image.Sprite);
        button.OnClick.Invoke();

        // Setting IsOn to true added no entry; only the two clicks did.
        Assert.Equal(new[] { false, true }, reported);
        Assert.Same(toggle.on, image.Sprite);
    }
}
