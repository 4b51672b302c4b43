/*
 * Drives a ScrollRect with pointer input and through its properties, and checks where its content
 * ends up. Each test builds a ListView after its host and steps one frame, so that sizes are known
 * before the first press. Pointer positions are screen pixels with y running down, while content
 * positions are canvas units with y running up, at 1.5 pixels per unit. The content is 1000 high
 * in a view of 300, so its anchored y runs from 0 at the top of the list to 700 at the far end.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// A 400x300 view centred on a 1280x720 canvas in a 1920x1080 window (1.5 pixels per unit),
    /// scrolling a 1000-high list vertically; its rest position is the top (anchored y 0), and a
    /// button sits near the top of the list.
    /// </summary>
    private sealed class ListView
    {
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly Button Button;
        public readonly List<string> Clicks = new();

        // Screen point on the button: canvas (640, 450).
        public static readonly Vector2 OnButton = new(960, 405);

        public ListView(MovementType movement, bool inertia)
        {
            var canvas = Canvas(screen: new Vector2(1920, 1080));
            var view = Panel(canvas, "view", new Vector2(440, 210), new Vector2(400, 300), new Color(0.2f, 0.2f, 0.2f));
            view.SceneObject.AddComponent<RectMask>();
            Content = (RectTransform)new SceneObject("content", view.Transform, ui: true).Transform;
            // Anchored along the view's top edge with the pivot at its own top, the content takes
            // the view's width, and its anchored y reads directly as the distance scrolled.
            Content.AnchorMin = new Vector2(0, 1);
            Content.AnchorMax = new Vector2(1, 1);
            Content.Pivot = new Vector2(0.5f, 1);
            Content.SizeDelta = new Vector2(0, 1000);
            var button = Panel(Content.SceneObject.AddComponent<Image>(), "button", Vector2.Zero, new Vector2(200, 100));
            // Hangs 10 units below the content's top and is 100 high. With the view's top at 510,
            // it covers y 400 to 500 at rest.
            button.RectTransform!.Anchor(new Vector2(0.5f, 1));
            button.RectTransform.Pivot = new Vector2(0.5f, 1);
            button.RectTransform.AnchoredPosition = new Vector2(0, -10);
            Button = button.SceneObject.AddComponent<Button>();
            Button.OnClick.AddListener(() => Clicks.Add("button"));
            Scroll = view.SceneObject.AddComponent<ScrollRect>();
            Scroll.Content = Content;
            Scroll.Horizontal = false;
            Scroll.MovementType = movement;
            Scroll.Inertia = inertia;
        }
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_content_by_the_pointer_movement_and_does_not_click()
    {
        using var host = new HeadlessHost(seed: 1);
        var list = new ListView(MovementType.Elastic, inertia: true);
        host.Step();

        host.Press(ListView.OnButton);
        Assert.True(list.Button.IsPressed);
        // This small move turns the press into a drag: the button lets go, and scrolling is
        // measured from here and not from the press. The later offsets show it: (156 - 6) / 1.5 =
        // 100 units, then 75 / 1.5 = 50 and 225 / 1.5 = 150.
        host.MoveTo(ListView.OnButton + new Vector2(3, -6));
        Assert.False(list.Button.IsPressed);
        // 150 pixels up the screen (and 30 across, which a vertical list ignores) is 100 units up.
        host.MoveTo(ListView.OnButton + new Vector2(33, -156));
        AssertNear(new Vector2(0, 100), list.Content.AnchoredPosition);
        host.MoveTo(ListView.OnButton + new Vector2(33, -81));
        AssertNear(new Vector2(0, 50), list.Content.AnchoredPosition);
        host.MoveTo(ListView.OnButton + new Vector2(33, -231));
        AssertNear(new Vector2(0, 150), list.Content.AnchoredPosition);
        host.Release(ListView.OnButton + new Vector2(33, -231));
        Assert.Empty(list.Clicks);

        host.Step();
        Assert.True(list.Content.AnchoredPosition.Y > 150, $"the list should glide on upwards, at {list.Content.AnchoredPosition}");
        var clip = Render().Commands.OfType<PushClipCommand>().Single();
        // The view's rectangle in screen pixels: x = 440 * 1.5 = 660, y = (720 - 510) * 1.5 = 315,
        // and 400 by 300 units become 600 by 450. It stays put however far the content has
        // scrolled.
        AssertNear(new Vector2(660, 315), clip.Position);
        AssertNear(new Vector2(600, 450), clip.Size);
    }

    [Fact]
    public void A_listener_hears_the_normalized_position_once_on_the_frame_the_content_moved()
    {
        using var host = new HeadlessHost(seed: 1);
        var list = new ListView(MovementType.Clamped, inertia: false);
        host.Step();
        var heard = new List<Vector2>();
        list.Scroll.OnValueChanged.AddListener(heard.Add);

        // Halfway down the 700 units hidden below the view.
        list.Scroll.ContentAnchoredPosition = new Vector2(0, 350);
        // Three frames and a single call: the frames after the move, in which the content rests,
        // must announce nothing. The x part is 0, as the content is no wider than the view.
        host.Step(3);

        AssertNear(new Vector2(0, 0.5f), Assert.Single(heard));
    }

    /// <summary>The list is dragged 100 units down from its rest at the top, then let go for a second.</summary>
    [Theory]
    [InlineData(MovementType.Clamped, true, 0f, 0f, 0f)]
    [InlineData(MovementType.Elastic, true, -99f, -1f, 0f)]
    [InlineData(MovementType.Unrestricted, false, -100f, -100f, -100f)]
    public void Dragging_past_the_top_edge_clamps_stretches_or_follows_and_elastic_returns_after_release(
        MovementType movement, bool inertia, float heldLow, float heldHigh, float afterRelease)
    {
        using var host = new HeadlessHost(seed: 1);
        var list = new ListView(movement, inertia);
        host.Step();

        host.Press(ListView.OnButton);
        // The first 6 pixels only start the drag. The next move adds 150 pixels downwards, which
        // is 100 units towards negative y, past the top edge.
        host.MoveTo(ListView.OnButton + new Vector2(0, 6));
        host.MoveTo(ListView.OnButton + new Vector2(0, 156));
        var held = list.Content.AnchoredPosition.Y;
        Assert.InRange(held, heldLow - 1e-3f, heldHigh + 1e-3f);
        host.Release(ListView.OnButton + new Vector2(0, 156));
        host.Run(1f);

        Assert.Equal(afterRelease, list.Content.AnchoredPosition.Y, 0.05f);
        Assert.Equal(0f, list.Content.AnchoredPosition.X);
        Assert.Empty(list.Clicks);
    }

    [Fact]
    public void A_fling_glides_on_after_release_and_a_clamped_list_stops_at_its_far_edge()
    {
        using var host = new HeadlessHost(seed: 1);
        var list = new ListView(MovementType.Clamped, inertia: true);
        host.Step();

        host.Press(ListView.OnButton);
        // The pointer travels 406 pixels upwards in all, which is at most 271 units. The list is
        // therefore well short of 700 at release, and only the glide can bring it to the edge.
        for (var step = 1; step <= 4; step++) host.MoveTo(ListView.OnButton - new Vector2(0, 6 + 100 * step));
        host.Release(ListView.OnButton - new Vector2(0, 406));
        var released = list.Content.AnchoredPosition.Y;
        var highest = released;
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            // Keeps the highest point of the whole glide, so a list that overshot the edge and
            // came back would be caught; the end position alone would not show it.
            highest = MathF.Max(highest, list.Content.AnchoredPosition.Y);
        }

        Assert.True(released < 300, $"released at {released}");
        Assert.Equal(700f, highest, 3);
        Assert.Equal(700f, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
    }

    [Fact]
    public void Normalized_position_runs_from_the_bottom_edge_to_the_top_edge()
    {
        using var host = new HeadlessHost(seed: 1);
        var list = new ListView(MovementType.Clamped, inertia: false);
        host.Step();
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 4);

        // The position counts from the bottom, so 0 puts the content at its full 700 units and 0.5
        // at 700 * (1 - 0.5) = 350.
        list.Scroll.VerticalNormalizedPosition = 0f;
        AssertNear(new Vector2(0, 700), list.Content.AnchoredPosition);
        list.Scroll.VerticalNormalizedPosition = 0.5f;
        AssertNear(new Vector2(0, 350), list.Content.AnchoredPosition);
        Assert.Equal(0.5f, list.Scroll.NormalizedPosition.Y, 4);
    }
}
