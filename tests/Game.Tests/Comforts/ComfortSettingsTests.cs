/*
 * Changes the comfort settings through their panel and checks the effect on the running game:
 * camera shake, hit flashes and interface scale. Panel opens the settings dialog and hands back
 * the ComfortPanel whose methods stand for button presses. The scale test also starts a second
 * GameHost on the same folder to see that the value was saved.
 */
using Engine;
using Engine.UI;
using Tarn.Brawlet.Tests.Home;

namespace Tarn.Brawlet.Tests.Comforts;

public class ComfortSettingsTests
{
    /// <summary>
    /// Inactive children are searched too, so the panel is found even if its tab is not the one
    /// showing.
    /// </summary>
    private static ComfortPanel Panel()
    {
        DialogController.Ins.ShowDialog(DialogType.Settings, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        return DialogController.Ins.current!.SceneObject.GetComponentInChildren<ComfortPanel>(includeInactive: true)!;
    }

    [Fact]
    public void Shake_off_keeps_the_camera_still()
    {
        using var game = new GameHost();
        Panel().ToggleShake();
        var camera = CamShakeController.Ins;
        // Taken before the shake is triggered, so any movement in the ten frames shows as a
        // difference.
        var rest = camera.Transform.LocalPosition;

        camera.ShakeTrigger(0.5f, 0.7f, 1f);
        game.Host.Step(10);

        Assert.False(ComfortSettings.ScreenShake);
        Assert.Equal(rest, camera.Transform.LocalPosition);
    }

    [Fact]
    public void Reduced_flashing_shows_one_steady_tint_for_the_flash_time_then_the_normal_colour()
    {
        using var game = new GameHost();
        Panel().ToggleReducedFlashing();
        GameManager.Ins.PlayGame();
        game.Host.Step();
        var flash = GameManager.Ins.Player!.SceneObject.GetComponentInChildren<FlashVfx>()!;
        var sprite = flash.spriteRenderers.First(r => r.Exists())!;
        var seen = new HashSet<Color>();

        flash.Flash(0.5f);
        for (var i = 0; i < 25; i++)
        {
            game.Host.Step();
            seen.Add(sprite.Color);
        }
        game.Host.Run(0.5f);

        Assert.True(ComfortSettings.ReducedFlashing);
        // The full flash colour must not appear in any sampled frame, yet some other tint must, so
        // simply dropping the flash would fail.
        Assert.DoesNotContain(flash.flashColor, seen);
        Assert.Contains(seen, c => c != flash.normalColor);
        Assert.Equal(flash.normalColor, sprite.Color);
    }

    [Fact]
    public void The_interface_size_applies_at_once_within_its_range_and_comes_back_at_the_next_start()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var first = new GameHost(folder: folder))
        {
            var hud = HomeInput.Home().Transform.Root.SceneObject.GetComponent<Canvas>()!;
            var fitted = hud.ScaleFactor;
            var panel = Panel();
            for (var i = 0; i < 5; i++) panel.Smaller();
            first.Host.Step();
            Assert.Equal(80, ComfortSettings.UiScalePercent);
            // The percentage multiplies the scale that already fits the screen: 80 gives 0.8 times
            // the fitted value.
            Assert.Equal(fitted * 0.8f, hud.ScaleFactor, 3);
            var dialogCanvas = DialogController.Ins.current!.GetComponent<Canvas>()!;
            Assert.Equal(fitted * 0.8f, dialogCanvas.ScaleFactor, 3);

            for (var i = 0; i < 10; i++) panel.Larger();
            first.Host.Step();
            Assert.Equal(150, ComfortSettings.UiScalePercent);
            // The settings window stays whole on screen, the fight overlay keeps the width its corners need.
            Assert.True(dialogCanvas.Size.Y >= 680 - 0.5f && dialogCanvas.ScaleFactor > fitted);
            // A canvas measures fewer units as its scale grows, so this minimum width limits the
            // enlargement even though 150 is stored.
            Assert.True(hud.Size.X >= 1150 - 0.5f);
            Assert.True(ComfortSettings.ScreenShake);
            first.Host.Step();
        }
        // The first host is disposed by now, so the 150 can only come from what it saved in the
        // folder.
        using var second = new GameHost(folder: folder);
        Assert.Equal(150, ComfortSettings.UiScalePercent);
        Assert.Equal(1.5f, second.Host.Runtime.System<CanvasSystem>().UiScale);
    }
}
