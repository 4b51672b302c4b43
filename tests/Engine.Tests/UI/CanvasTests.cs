/*
 * Tests how a canvas maps its units to window pixels and in which order canvases and their
 * children are painted. Both tests build a scene, step the host once so that layout runs, then
 * read the list of draw commands. Panels are told apart by colour, and rectangle positions in the
 * commands are upper-left corners in pixels with y running down.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;
using static Engine.Tests.Rendering.PlainColors;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// Turns colours into words so that a wrong paint order reads clearly in the failure message. A
    /// colour missing here would throw.
    /// </summary>
    private static readonly Dictionary<Color, string> s_names = new() { [Red] = "Red", [Green] = "Green", [Blue] = "Blue", [Grey] = "Grey" };

    /// <summary>
    /// A 1000x1000 window gives ratios 1000/1280 = 0.78125 and 1000/720 = 1.3888889. Expand takes
    /// the smaller, so the canvas is never under 1280x720; match 0 takes the width ratio and match
    /// 1 the height ratio. Match 0.5 gives their geometric mean, 1.0416667, and not the plain
    /// average of about 1.085. The canvas size is the window divided by the scale: 1000 / 1.0416667
    /// = 960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, CanvasScaleMode.Expand, 0f, 1.5f, 1280, 720)]
    [InlineData(1000, 1000, CanvasScaleMode.Expand, 0f, 0.78125f, 1280, 1280)]
    [InlineData(1000, 1000, CanvasScaleMode.MatchWidthOrHeight, 0f, 0.78125f, 1280, 1280)]
    [InlineData(1000, 1000, CanvasScaleMode.MatchWidthOrHeight, 1f, 1.3888889f, 720, 720)]
    [InlineData(1000, 1000, CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1.0416667f, 960, 960)]
    public void A_1280x720_canvas_covers_the_window_with_one_scale_for_both_axes(
        int width, int height, CanvasScaleMode mode, float match, float expectedScale, float canvasWidth, float canvasHeight)
    {
        using var host = new HeadlessHost(seed: 1);
        var screen = new Vector2(width, height);
        var canvas = Canvas(screen: screen);
        canvas.ScaleMode = mode;
        canvas.MatchWidthOrHeight = match;
        var backdrop = Box(canvas, "backdrop", Vector2.Zero, Vector2.Zero);
        backdrop.Stretch();
        backdrop.SceneObject.AddComponent<Image>().Color = Grey;
        Panel(canvas, "lower left", Vector2.Zero, new Vector2(100, 100), Red);
        var upperRight = Panel(canvas, "upper right", Vector2.Zero, new Vector2(100, 100), Green).RectTransform!;
        // Anchor and pivot at the upper right keep the panel in that corner whatever size the
        // canvas gets.
        upperRight.Anchor(Vector2.One);
        upperRight.Pivot = Vector2.One;
        host.Step();

        var rects = Render(screen).Commands.OfType<RectCommand>().ToArray();

        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        AssertNear(new Vector2(canvasWidth, canvasHeight), canvas.Size, 0.01f);
        Assert.Equal([Grey, Red, Green], rects.Select(r => r.Color));
        AssertNear(Vector2.Zero, rects[0].Position, 0.01f);
        AssertNear(screen, rects[0].Size, 0.01f);
        // At 1920x1080 the side is 150, so the lower-left panel starts at (0, 930) and the
        // upper-right one at (1770, 0).
        var side = 100 * expectedScale;
        AssertNear(new Vector2(side, side), rects[1].Size, 0.01f);
        AssertNear(new Vector2(0, height - side), rects[1].Position, 0.01f);
        AssertNear(new Vector2(side, side), rects[2].Size, 0.01f);
        AssertNear(new Vector2(width - side, 0), rects[2].Position, 0.01f);
    }

    [Fact]
    public void Canvases_paint_by_sort_order_then_creation_and_children_after_parents_skipping_inactive_ones()
    {
        using var host = new HeadlessHost(seed: 1);
        // Created first but with the higher sort order, so its red panel must still be painted
        // last.
        var top = Canvas("top", new Vector2(1280, 720), sortOrder: 1);
        Panel(top, "over everything", Vector2.Zero, new Vector2(50, 50), Red);
        var bottom = Canvas("bottom", sortOrder: 0);
        var panel = Panel(bottom, "panel", Vector2.Zero, new Vector2(400, 400), Grey);
        // The mask clips the children only: the panel's own rectangle comes before PushClip, and
        // PopClip follows the last child.
        panel.SceneObject.AddComponent<RectMask>();
        // Shares its blue with "second", so painting it would add an extra "Rect Blue" to the
        // list.
        Panel(panel, "hidden", Vector2.Zero, new Vector2(10, 10), Blue).SceneObject.SetActive(false);
        Panel(panel, "first", new Vector2(10, 10), new Vector2(10, 10), Green);
        Panel(panel, "second", new Vector2(20, 20), new Vector2(10, 10), Blue);
        host.Step();

        var commands = Render().Commands;

        Assert.Equal(
            ["Rect Grey", "PushClip", "Rect Green", "Rect Blue", "PopClip", "Rect Red"],
            commands.Select(c => c switch
            {
                RectCommand r => "Rect " + s_names[r.Color],
                PushClipCommand => "PushClip",
                PopClipCommand => "PopClip",
                _ => c.GetType().Name,
            }));
        var clip = commands.OfType<PushClipCommand>().Single();
        // The panel's top is 400 units up, which is 720 - 400 = 320 pixels from the top.
        AssertNear(new Vector2(0, 320), clip.Position);
        AssertNear(new Vector2(400, 400), clip.Size);
    }
}
