/*
 * Runs one slider through a press, a drag beyond its end and values set from code, and checks
 * which changes reach its listener. The listener's list grows through the whole test, so each
 * later comparison also covers the earlier values. The fill image and the handle are checked as
 * well, because the slider drives both from its value.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_set_the_value_along_the_slider_and_changes_alone_are_announced()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1920, 1080));
        // 200x20 units from (540, 350) on the canvas: screen x 810..1110 and y 525..555 at scale 1.5.
        var background = Panel(canvas, "slider", new Vector2(540, 350), new Vector2(200, 20));
        var slider = background.SceneObject.AddComponent<Slider>();
        var fillRect = Box(background, "fill", Vector2.Zero, Vector2.Zero);
        // Covers the whole slider, so the share that is shown comes from FillAmount alone.
        fillRect.Stretch();
        slider.Fill = fillRect.SceneObject.AddComponent<Image>();
        var handle = (RectTransform)new SceneObject("handle", background.Transform, ui: true).Transform;
        // Both anchors share one x, which the slider moves along with the value. In height they
        // span the slider, so a SizeDelta of (20, 0) gives a handle 20 wide and as tall as the
        // slider.
        handle.AnchorMin = new Vector2(0, 0);
        handle.AnchorMax = new Vector2(0, 1);
        handle.SizeDelta = new Vector2(20, 0);
        handle.SceneObject.AddComponent<Image>();
        slider.Handle = handle;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        host.Step();

        // (885 - 810) / 300 = 0.25, and the move to 960 gives 0.5. The points at 1500 and 1600
        // both lie past the right end and clamp to 1, so the second of them is no change and adds
        // nothing to the list.
        host.Press(new Vector2(885, 540));
        Assert.Equal(0.25f, slider.Value, 5);
        host.MoveTo(new Vector2(960, 530));
        host.MoveTo(new Vector2(1500, 540));
        host.MoveTo(new Vector2(1600, 600));
        host.Release(new Vector2(1600, 600));

        Assert.Equal([0.25f, 0.5f, 1f], changes.Select(v => MathF.Round(v, 5)));
        Assert.Equal(1f, slider.Fill.FillAmount);
        Assert.Equal(new Vector2(1, 0), handle.AnchorMin);
        Assert.Equal(new Vector2(1, 1), handle.AnchorMax);
        // The handle follows the value: centred on the slider's right edge.
        AssertNear(new Vector2(740, 360), handle.Position);

        // 7 clamps to 1, which the slider already has, so nothing is announced. 0.1 is then set
        // silently, and setting it again is no change. Only -3, clamped to 0, adds an entry.
        slider.Value = 7f;
        slider.SetValueWithoutNotify(0.1f);
        slider.Value = 0.1f;
        slider.Value = -3f;
        Assert.Equal([0.25f, 0.5f, 1f, 0f], changes.Select(v => MathF.Round(v, 5)));
    }
}
