/*
 * Builds a paged scroll view with indicators and a page label, and moves it with simulated pointer
 * input. The constructor lays out canvas, view, content and pages, then adds the ScrollRect before
 * the SnapScrollRect that works on it, and steps one frame. Tests call Swipe to drag and release,
 * Settle to let the snapping finish, then read Position, Marks, Label or Changes. Positions are in
 * canvas units with y upwards and are turned into screen coordinates just before they reach the
 * input.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Tarn.Tests.widgets;

/// <summary>
/// A 400x300 view at canvas (440, 210) on a 1280x720 canvas (one pixel per unit) paging through
/// pages of the view's size, sideways or up and down; three-slot page indicators whose second
/// child is the lit mark. Frames are 1/60 s.
/// </summary>
public sealed class PagerRig : IDisposable
{
    public static readonly Vector2 ViewSize = new(400, 300);
    /// <summary>
    /// The middle of the view: its corner (440, 210) plus half its size, (200, 150).
    /// </summary>
    public static readonly Vector2 Centre = new(640, 360);

    public PagerRig(int pages, bool vertical = false, bool scaled = false)
    {
        Host = new HeadlessHost();
        Host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(1280, 720);
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();

        var view = new SceneObject("View", canvas.Transform, ui: true);
        var viewRect = (RectTransform)view.Transform;
        viewRect.Anchor(Vector2.Zero);
        // With anchor and pivot both at zero, the anchored position below is the view's lower left
        // corner.
        viewRect.Pivot = Vector2.Zero;
        viewRect.SizeDelta = ViewSize;
        viewRect.AnchoredPosition = new Vector2(440, 210);
        view.AddComponent<Image>().RaycastTarget = true;

        var content = new SceneObject("Content", view.Transform, ui: true);
        Content = (RectTransform)content.Transform;
        Content.Anchor(vertical ? Vector2.Zero : new Vector2(0, 0));
        Content.Pivot = Vector2.Zero;
        // The content is as long as all pages together along the paging axis; three sideways pages
        // give 1200 x 300.
        Content.SizeDelta = vertical ? new Vector2(ViewSize.X, ViewSize.Y * pages) : new Vector2(ViewSize.X * pages, ViewSize.Y);
        for (var i = 0; i < pages; i++)
        {
            var page = (RectTransform)new SceneObject("Page" + i, Content, ui: true).Transform;
            page.Anchor(Vector2.Zero);
            page.Pivot = new Vector2(0.5f, 0.5f);
            page.SizeDelta = ViewSize;
            // The page pivot is its centre, hence the half: sideways, page 1 sits at x = 400 * 1.5
            // = 600 and y = 150.
            page.AnchoredPosition = vertical ? new Vector2(ViewSize.X / 2, ViewSize.Y * (i + 0.5f)) : new Vector2(ViewSize.X * (i + 0.5f), ViewSize.Y / 2);
        }

        var dots = new SceneObject("Indicators", canvas.Transform, ui: true);
        Marks = new List<SceneObject>();
        for (var i = 0; i < pages; i++)
        {
            var slot = new SceneObject("Dot" + i, dots.Transform, ui: true);
            // The ring is created first so that the lit mark becomes the second child of its slot.
            new SceneObject("Ring", slot.Transform, ui: true);
            Marks.Add(new SceneObject("Lit", slot.Transform, ui: true));
        }
        Label = new SceneObject("PageName", canvas.Transform, ui: true).AddComponent<Text>();

        Scroll = view.AddComponent<ScrollRect>();
        Scroll.Content = Content;
        Scroll.Horizontal = !vertical;
        Scroll.Vertical = vertical;
        // Start-up is held back until the indicators, label and speed are set, so the snapping
        // component does not begin with empty fields.
        using (Host.Runtime.Lifecycle.Defer())
        {
            Snap = view.AddComponent<SnapScrollRect>();
            Snap.indicatorRoot = dots.Transform;
            Snap.tabName = Label;
            Snap.tabNamePrefix = "Page ";
            Snap.speed = 60;
            if (scaled) Snap.scaleItem = new ScaleItem { enabled = true, scaleNormal = 0.9f, scaleTo = 1.1f };
        }
        // Attached once the deferred block has ended and before the first step, so changes raised
        // from that step on are recorded.
        Snap.onPageChanged = Changes.Add;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public ScrollRect Scroll { get; }
    public SnapScrollRect Snap { get; }
    public RectTransform Content { get; }
    public List<SceneObject> Marks { get; }
    public Text Label { get; }
    public List<int> Changes { get; } = new();

    public float Position => Scroll.Horizontal ? Scroll.HorizontalNormalizedPosition : Scroll.VerticalNormalizedPosition;

    /// <summary>Drags the pointer from the view's centre by a canvas offset in equal steps, one per frame, and lets go.</summary>
    public void Swipe(Vector2 by, int frames)
    {
        var start = ToScreen(Centre);
        Press(start);
        // The offset is cut into equal parts: (-200, 0) over 4 frames presses at -50, -100, -150
        // and -200. With the initial press and the release, a swipe takes frames + 2 steps.
        for (var i = 1; i <= frames; i++) Press(start + ToScreenDelta(by * i / frames));
        // Released at the last pressed point, so letting go adds no movement of its own.
        Host.Runtime.Input.SetPointer(start + ToScreenDelta(by), false);
        Host.Step();
    }

    public void Settle(float seconds = 1.5f) => Host.Run(seconds);

    private void Press(Vector2 screen)
    {
        Host.Runtime.Input.SetPointer(screen, true);
        Host.Step();
    }

    /// <summary>
    /// Screen y runs downwards from the top of the 720 high canvas, so (440, 210) becomes (440,
    /// 510).
    /// </summary>
    public static Vector2 ToScreen(Vector2 canvas) => new(canvas.X, 720 - canvas.Y);

    /// <summary>
    /// An offset only has its y sign turned; the 720 is already part of the start point it is added
    /// to.
    /// </summary>
    private static Vector2 ToScreenDelta(Vector2 canvas) => new(canvas.X, -canvas.Y);

    public void Dispose() => Host.Dispose();
}
