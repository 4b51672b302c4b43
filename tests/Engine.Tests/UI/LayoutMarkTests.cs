/*
 * Checks that the canvas system does again only the layout and hit-testing that a change calls
 * for, and that it misses no change. Each test creates a HeadlessHost before its scene, since the
 * scene's constructor works through Runtime.Current, then steps some frames so that the first
 * layout is done. It then makes one change and steps again. With CheckSkippedWork on,
 * UnnoticedChanges must stay 0 for changes made through properties and methods. Tests that write a
 * private field by reflection do the reverse: they plant a change that marks nothing and watch
 * whether anything picks it up.
 */
using System.Numerics;
using System.Reflection;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas is laid out again only where something changed, and the pointer is hit-tested again
/// only when it moved or the UI changed. With the canvas system's check on, every frame also
/// lays out everything and hit-tests anyway, and counts a result that differs from what was kept.
/// </summary>
public class LayoutMarkTests
{
    private static readonly Vector2 s_screen = new(1280, 800);

    /// <summary>A grid that fits its items, a label that fits its text, a box with a child pinned to its corner.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// The order of creation is the order in the hierarchy, and what comes later lies on top
        /// for the pointer. Holder must therefore come before Frame, and Hidden, Glass, Plain and
        /// Tag after it, or the pointer cases would start from another hit than the corner.
        /// </summary>
        public Scene()
        {
            Canvas = UiScene.Canvas(screen: s_screen);
            // Enlarged, so that a minimum size holds it back.
            Runtime.Current.System<CanvasSystem>().UiScale = 1.25f;
            Grid = Box(Canvas, "grid", new Vector2(100, 100), new Vector2(10, 10)).SceneObject.AddComponent<GridLayoutGroup>();
            Grid.CellSize = new Vector2(40, 30);
            Grid.Spacing = new Vector2(5, 5);
            Grid.Constraint = GridConstraint.FixedColumnCount;
            // Three items in two columns make two rows, so the cells take 2 * 40 + 5 = 85 by 2 *
            // 30 + 5 = 65 units before any padding. The fitter gives the grid its size from that,
            // so changes to cells, spacing or the number of items reach the grid's own rectangle
            // too.
            Grid.ConstraintCount = 2;
            GridFitter = Grid.SceneObject.AddComponent<ContentSizeFitter>();
            GridFitter.HorizontalFit = FitMode.PreferredSize;
            GridFitter.VerticalFit = FitMode.PreferredSize;
            Items = Enumerable.Range(0, 3).Select(i => (RectTransform)new SceneObject($"item {i}", Grid.Transform, ui: true).Transform).ToList();

            // The fitter takes over the width only: the 10 units given here are replaced by the
            // width of the text, while the height of 40 stays until a case turns on the vertical
            // fit.
            Label = Box(Canvas, "label", new Vector2(400, 100), new Vector2(10, 40)).SceneObject.AddComponent<Text>();
            Label.Value = "Coins";
            LabelFitter = Label.SceneObject.AddComponent<ContentSizeFitter>();
            LabelFitter.HorizontalFit = FitMode.PreferredSize;

            // Here the width is fixed at 100 and the height follows the number of wrapped lines,
            // so a change in how the text wraps shows up as a change of height.
            Note = Box(Canvas, "note", new Vector2(400, 300), new Vector2(100, 10)).SceneObject.AddComponent<Text>();
            Note.Value = "A note long enough to take three lines";
            Note.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

            // Lies below the main canvas until the case "canvas below raised" gives it sort order
            // 5. Its sheet reaches over the corner, so the hit then passes to the sheet.
            Low = UiScene.Canvas("low", sortOrder: -5);
            Panel(Low, "sheet", Vector2.Zero, s_screen);

            // Over the corner's middle (810, 410) but before it in the hierarchy, so the corner is on top.
            Holder = Box(Canvas, "holder", new Vector2(780, 380), new Vector2(80, 80));
            Panel(Holder, "cover below", Vector2.Zero, new Vector2(80, 80));

            // The frame spans (600, 300) to (800, 400). The corner hangs on its upper right point
            // and covers (800, 400) to (820, 420), outside the frame itself, so moving, turning or
            // resizing the frame carries the corner away from a pointer resting at (810, 410).
            Frame = Box(Canvas, "frame", new Vector2(600, 300), new Vector2(200, 100));
            Corner = Box(Frame, "corner", Vector2.Zero, new Vector2(20, 20));
            Corner.Anchor(Vector2.One);
            Target = Corner.SceneObject.AddComponent<Image>();

            // Over the corner and after it, each taking no hits until a change makes it.
            Hidden = Box(Canvas, "hidden", new Vector2(780, 380), new Vector2(80, 80));
            Panel(Hidden, "cover shown", Vector2.Zero, new Vector2(80, 80));
            Hidden.SceneObject.SetActive(false);
            Glass = Panel(Canvas, "glass", new Vector2(780, 380), new Vector2(80, 80));
            Glass.RaycastTarget = false;
            Plain = Box(Canvas, "plain", new Vector2(780, 380), new Vector2(80, 80));
            // Covers the corner's height (402 to 418 around 410) but ends at its left while the
            // text is "x". Its width follows the text, so a longer text makes it grow from x 700
            // past 810 without any direct change to its rectangle.
            Tag = Box(Canvas, "tag", new Vector2(700, 402), new Vector2(10, 16)).SceneObject.AddComponent<Text>();
            Tag.Value = "x";
            Tag.RaycastTarget = true;
            Tag.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        }

        public Canvas Canvas { get; }
        public GridLayoutGroup Grid { get; }
        public ContentSizeFitter GridFitter { get; }
        public List<RectTransform> Items { get; }
        public Text Label { get; }
        public ContentSizeFitter LabelFitter { get; }
        public Text Note { get; }
        public Canvas Low { get; }
        public RectTransform Frame { get; }
        public RectTransform Corner { get; }
        public Image Target { get; }
        public RectTransform Holder { get; }
        public RectTransform Hidden { get; }
        public Image Glass { get; }
        public RectTransform Plain { get; }
        public Text Tag { get; }
    }

    /// <summary>
    /// Counts each character as wide as the font size, so a five-letter text at size 40 is 200
    /// wide. Replacing the measure thus changes fitted widths though no widget was touched.
    /// </summary>
    private sealed class WideMeasure : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float size) => text.Length * size;
    }

    /// <summary>
    /// Throws until Failing is cleared. Clearing it is a plain property write that no canvas hears
    /// of, which is what the test of a failed layout relies on.
    /// </summary>
    private sealed class FailingMeasure : ITextMeasure
    {
        public bool Failing { get; set; } = true;
        public float Width(ReadOnlySpan<char> text, float size) => Failing ? throw new InvalidOperationException("no font yet") : text.Length * size;
    }

    /// <summary>
    /// Built from the keys on each read, after the static fields are set, so it may stand above the
    /// dictionary it reads. The theory receives just the key and looks the action up, which makes
    /// the key the name of the case as well.
    /// </summary>
    public static TheoryData<string> Changes => new(s_changes.Keys);

    /// <summary>
    /// Each action runs on a scene that is already laid out and must change at least one line of
    /// Placements, except for the three changes that layout takes back, which the test lists by
    /// key.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> s_changes = new()
    {
        ["label text"] = s => s.Label.Value = "Coins and more coins",
        ["label font size"] = s => s.Label.FontSize = 40,
        ["label fitter fits the height too"] = s => s.LabelFitter.VerticalFit = FitMode.PreferredSize,
        ["note fit"] = s => s.Note.Fit = TextFit.Overflow,
        ["label fitter switched off, then the size set"] = s =>
        {
            // The fitter goes off first, because while it is on it would write the text's width
            // over the 300 set next.
            s.LabelFitter.Enabled = false;
            ((RectTransform)s.Label.Transform).SizeDelta = new Vector2(300, 50);
        },
        ["text measure replaced"] = _ => Runtime.Current.System<TextMetrics>().Measure = new WideMeasure(),
        ["grid item switched off"] = s => s.Items[1].SceneObject.SetActive(false),
        ["grid item destroyed"] = s => Component.Destroy(s.Items[0].SceneObject),
        ["grid item added"] = s => new SceneObject("item 3", s.Grid.Transform, ui: true),
        ["grid item moved first"] = s => s.Items[2].SetSiblingIndex(0),
        ["grid item moved to another parent"] = s => s.Items[2].SetParent(s.Frame, false),
        ["grid cell size"] = s => s.Grid.CellSize = new Vector2(60, 30),
        ["grid spacing"] = s => s.Grid.Spacing = Vector2.Zero,
        ["grid columns"] = s => s.Grid.ConstraintCount = 3,
        ["grid start corner"] = s => s.Grid.StartCorner = Corner.LowerRight,
        ["grid start axis"] = s => s.Grid.StartAxis = Axis.Vertical,
        ["grid padding side"] = s => s.Grid.Padding.Left = 12,
        ["grid padding replaced"] = s => s.Grid.Padding = new RectOffset(4, 4, 4, 4),
        ["grid switched off, then an item resized"] = s =>
        {
            // As with the label, the grid has to be off before the item is resized, or it would
            // set the item back to its cell size.
            s.Grid.Enabled = false;
            s.Items[0].SizeDelta = new Vector2(90, 90);
        },
        ["fitter added"] = s =>
        {
            // The fitter comes first, with no text to fit, and gets its mode last. The frame's
            // width then has to follow from the added components alone, since no case code touches
            // its size.
            var fitter = s.Frame.SceneObject.AddComponent<ContentSizeFitter>();
            s.Frame.SceneObject.AddComponent<Text>().Value = "A frame that fits its words";
            fitter.HorizontalFit = FitMode.PreferredSize;
        },
        ["box resized"] = s => s.Frame.SizeDelta = new Vector2(300, 150),
        ["box moved by its anchored position"] = s => s.Frame.AnchoredPosition = new Vector2(250, 120),
        ["label moved by its anchored position"] = s => ((RectTransform)s.Label.Transform).AnchoredPosition = new Vector2(30, 60),
        // The grid puts it back in its cell.
        ["grid item moved by its anchored position"] = s => s.Items[1].AnchoredPosition = new Vector2(300, 300),
        ["box pivot"] = s => s.Frame.Pivot = new Vector2(1, 1),
        ["child anchors"] = s => s.Corner.AnchorMin = Vector2.Zero,
        ["child stretched"] = s => s.Corner.Stretch(),
        // Layout puts it back where its anchors say.
        ["child placed by its local position"] = s => s.Corner.LocalPosition = new Vector2(3, 4),
        ["canvas reference resolution"] = s => s.Canvas.ReferenceResolution = new Vector2(640, 360),
        ["canvas scale mode"] = s => s.Canvas.ScaleMode = CanvasScaleMode.Shrink,
        ["canvas minimum size"] = s => s.Canvas.MinimumSize = new Vector2(1100, 700),
        // The canvas puts its rectangle back over the window.
        ["canvas rectangle moved"] = s => s.Canvas.Transform.LocalPosition = new Vector2(10, 10),
        ["window resized"] = _ => Runtime.Current.System<CanvasSystem>().ScreenSize = new Vector2(1920, 800),
        ["interface scale"] = _ => Runtime.Current.System<CanvasSystem>().UiScale = 1.5f,
    };

    /// <summary>
    /// Compares layout by marks with full layout for one change. The check does the comparing
    /// inside the canvas system; the placements taken before and after make sure that the change
    /// had an effect at all, as a case that moved nothing would pass without proving anything.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void After_each_kind_of_change_laying_out_what_was_marked_gives_what_laying_out_everything_gives(string change)
    {
        using var host = new HeadlessHost(seed: 1);
        var scene = new Scene();
        host.Step(2);
        var canvases = Runtime.Current.System<CanvasSystem>();
        // Turned on only after the first two frames, so that building the scene is not part of
        // what is counted.
        canvases.CheckSkippedWork = true;
        var before = Placements(scene.Canvas.Transform);

        s_changes[change](scene);
        host.Step(3);

        Assert.Equal(0, canvases.UnnoticedChanges);
        // These three keys must match the dictionary's spelling: layout undoes their changes, so
        // the placements have to come out as before. A key renamed in one place only would fall
        // into the other branch and fail.
        if (change is "canvas rectangle moved" or "child placed by its local position" or "grid item moved by its anchored position") Assert.Equal(before, Placements(scene.Canvas.Transform));
        else Assert.NotEqual(before, Placements(scene.Canvas.Transform));
    }

    /// <summary>
    /// Without the check, the planted field value must have no effect for a frame, which proves
    /// that the canvas was skipped. With the check on, one frame of full layout finds the
    /// difference, counts it once and moves the corner.
    /// </summary>
    [Fact]
    public void A_canvas_without_changes_is_left_as_it_is_and_a_change_that_did_not_mark_it_is_caught_by_the_check()
    {
        using var host = new HeadlessHost(seed: 1);
        var scene = new Scene();
        host.Step(2);
        var canvases = Runtime.Current.System<CanvasSystem>();
        // Found by name, so renaming the field makes GetField return null; the exclamation mark
        // only quiets the compiler, and SetValue would then throw.
        var field = typeof(RectTransform).GetField("m_anchoredPosition", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // Behind the rectangle's back: nothing marks the canvas, so nothing lays the corner out again.
        field.SetValue(scene.Corner, new Vector2(-50, -50));
        host.Step();
        var unmoved = scene.Corner.LocalPosition;
        canvases.CheckSkippedWork = true;
        host.Step();

        Assert.Equal(1, canvases.UnnoticedChanges);
        Assert.NotEqual(unmoved, scene.Corner.LocalPosition);
    }

    /// <summary>
    /// The failing measure is installed before the scene is built, so the very first layout already
    /// throws. The canvas must stay marked after that, because nothing marks it again once the
    /// measure works.
    /// </summary>
    [Fact]
    public void A_canvas_whose_layout_failed_is_laid_out_again_on_later_frames_without_a_new_change()
    {
        using var host = new HeadlessHost(seed: 1);
        var measure = new FailingMeasure();
        Runtime.Current.System<TextMetrics>().Measure = measure;
        var scene = new Scene();
        host.Step(2);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Laying out canvas 'canvas' failed"));

        measure.Failing = false;
        host.Step();

        // The label keeps its default font size, so the working measure gives five characters
        // times that size. A width still at 10 would mean that the layout was not tried again.
        Assert.Equal("Coins".Length * Text.DefaultFontSize, ((RectTransform)scene.Label.Transform).SizeDelta.X);
    }

    public static TheoryData<string> PointerChanges => new(s_pointerChanges.Keys);

    /// <summary>
    /// Each action except "nothing" must take the hit away from the corner while the pointer stays
    /// at the same screen point. "nothing" is the control case, in which the kept hit must remain
    /// right.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> s_pointerChanges = new()
    {
        ["nothing"] = _ => { },
        ["target moved away"] = s => s.Frame.AnchoredPosition = new Vector2(100, 500),
        ["target scaled to nothing"] = s => s.Corner.LocalScale = Vector2.Zero,
        ["target turned"] = s => s.Frame.LocalRotation = 90,
        ["target's hits switched off"] = s => s.Target.RaycastTarget = false,
        ["target switched off"] = s => s.Target.Enabled = false,
        ["box switched off"] = s => s.Frame.SceneObject.SetActive(false),
        ["target destroyed"] = s => Component.Destroy(s.Target),
        ["mask over the target"] = s =>
        {
            // The mask clips to the frame, and the corner lies outside it. The smaller size also
            // pulls the corner to (750, 350), so it leaves the pointer's point as well.
            s.Frame.SceneObject.AddComponent<RectMask>();
            s.Frame.SizeDelta = new Vector2(150, 50);
        },
        ["cover put over it"] = s => Panel(s.Canvas, "cover", new Vector2(500, 200), new Vector2(400, 300)),
        ["canvas put over it"] = s =>
        {
            var top = UiScene.Canvas("top", sortOrder: 5);
            Panel(top, "sheet", Vector2.Zero, new Vector2(1280, 720));
        },
        ["canvas below raised"] = s => s.Low.SortOrder = 5,
        ["window resized"] = _ => Runtime.Current.System<CanvasSystem>().ScreenSize = new Vector2(640, 360),
        ["plain holder of a cover moved last"] = s => s.Holder.SetAsLastSibling(),
        ["plain holder of a cover shown"] = s => s.Hidden.SceneObject.SetActive(true),
        ["cover's hits switched on"] = s => s.Glass.RaycastTarget = true,
        ["image added over it"] = s => s.Plain.SceneObject.AddComponent<Image>(),
        ["label grown over it by its text"] = s => s.Tag.Value = "A label long enough to reach it",
    };

    /// <summary>
    /// The pointer is put to rest first and is not moved again, so a new hit can only come from the
    /// UI having marked itself as changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(PointerChanges))]
    public void A_resting_pointer_is_hit_tested_again_when_the_UI_under_it_changes(string change)
    {
        using var host = new HeadlessHost(seed: 1);
        var scene = new Scene();
        var canvases = Runtime.Current.System<CanvasSystem>();
        host.Step();
        var pointer = RestPointerOnCorner(host, scene);
        var events = Runtime.Current.System<EventSystem>();
        Assert.Same(scene.Corner.SceneObject, events.ObjectUnderPointer);
        canvases.CheckSkippedWork = true;

        s_pointerChanges[change](scene);
        host.Step(2);

        Assert.Equal(0, canvases.UnnoticedChanges);
        // Raycast works the hit out afresh and serves as the yardstick for the one the event
        // system kept. Both may be null, when nothing lies under the pointer any more.
        Assert.Equal(canvases.Raycast(pointer)?.SceneObject, events.ObjectUnderPointer);
        if (change != "nothing") Assert.NotSame(scene.Corner.SceneObject, events.ObjectUnderPointer);
    }

    /// <summary>
    /// The hidden change to the target acts as a tell-tale: any new hit test would pass over the
    /// corner, so the corner staying the hit shows that none was made for the plain box or the
    /// glass.
    /// </summary>
    [Fact]
    public void Moving_what_takes_no_hits_keeps_the_resting_pointers_hit_and_the_check_catches_a_change_that_did_not_mark_it()
    {
        using var host = new HeadlessHost(seed: 1);
        var scene = new Scene();
        host.Step();
        var pointer = RestPointerOnCorner(host, scene);
        var events = Runtime.Current.System<EventSystem>();
        var canvases = Runtime.Current.System<CanvasSystem>();
        var raycastTarget = typeof(Graphic).GetField("m_raycastTarget", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // Behind the graphic's back: only a new hit test would see it. Moving a plain box, or an image that takes no hits, brings none.
        raycastTarget.SetValue(scene.Target, false);
        scene.Plain.AnchoredPosition = new Vector2(700, 300);
        scene.Glass.Transform.LocalScale = new Vector2(2, 2);
        ((RectTransform)scene.Glass.Transform).SizeDelta = new Vector2(200, 200);
        host.Step(2);
        Assert.Same(scene.Corner.SceneObject, events.ObjectUnderPointer);

        canvases.CheckSkippedWork = true;
        host.Step();
        Assert.Equal(1, canvases.UnnoticedChanges);
        // With the corner taking no hits, the next thing down at that point is the panel in
        // Holder, for the glass takes none and Hidden is inactive.
        Assert.Equal("cover below", events.ObjectUnderPointer?.Name);
    }

    /// <summary>
    /// The corner is the tell-tale here: its field is changed without a mark, so it would jump if
    /// the canvas were laid out again. The check stays off, since its full layout would move the
    /// corner too.
    /// </summary>
    [Fact]
    public void A_rectangle_moved_by_its_anchored_position_is_placed_at_once_and_nothing_beside_it_is_laid_out_again()
    {
        using var host = new HeadlessHost(seed: 1);
        var scene = new Scene();
        host.Step(2);
        var anchoredPosition = typeof(RectTransform).GetField("m_anchoredPosition", BindingFlags.Instance | BindingFlags.NonPublic)!;
        anchoredPosition.SetValue(scene.Corner, new Vector2(-50, -50));
        var unmoved = scene.Corner.LocalPosition;
        var plainBefore = scene.Plain.LocalPosition;

        // The setter must move LocalPosition itself, as the first assertion runs before any frame.
        // The second one shows that the next frame leaves the box there.
        scene.Plain.AnchoredPosition += new Vector2(15, -5);
        Assert.Equal(plainBefore + new Vector2(15, -5), scene.Plain.LocalPosition);
        host.Step();

        Assert.Equal(plainBefore + new Vector2(15, -5), scene.Plain.LocalPosition);
        Assert.Equal(unmoved, scene.Corner.LocalPosition);
    }

    /// <summary>
    /// The holder is created without ui: true, so it is a plain Transform and not a RectTransform.
    /// Moving it must still count as a change for the pointer, though the button's own rectangle
    /// keeps its values.
    /// </summary>
    [Fact]
    public void A_plain_transform_between_a_canvas_and_a_widget_moves_the_widget_for_the_pointer_too()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = UiScene.Canvas(screen: s_screen);
        var holder = new SceneObject("holder", canvas.Transform).Transform;
        var button = Panel(holder, "button", new Vector2(100, 100), new Vector2(50, 50));
        host.Step();
        var corners = ((RectTransform)button.Transform).GetWorldCorners();
        var pointer = canvas.CanvasToScreen((corners[0] + corners[2]) * 0.5f);
        host.Runtime.Input.SetPointer(pointer, false);
        host.Step();
        var events = Runtime.Current.System<EventSystem>();
        Assert.Same(button.SceneObject, events.ObjectUnderPointer);
        var canvases = Runtime.Current.System<CanvasSystem>();
        canvases.CheckSkippedWork = true;

        // 400 units to the right is far more than the button's width of 50, and the canvas holds
        // nothing else to hit, so the expected result is null.
        holder.LocalPosition = new Vector2(400, 0);
        host.Step(2);

        Assert.Equal(0, canvases.UnnoticedChanges);
        Assert.Null(events.ObjectUnderPointer);
    }

    /// <summary>Every rectangle's placement, size and world position, in hierarchy order.</summary>
    private static string Placements(Transform node)
    {
        var lines = new List<string>();
        Collect(node, lines);
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Walks depth first and passes through plain transforms without a line of their own, so
    /// rectangles below them are still listed. Since names and order are part of the text, a
    /// reordered, added or destroyed item counts as a difference.
    /// </summary>
    private static void Collect(Transform node, List<string> lines)
    {
        if (node is RectTransform rect)
            lines.Add($"{node.SceneObject.Name} {rect.AnchorMin} {rect.AnchorMax} {rect.SizeDelta} {rect.AnchoredPosition} {rect.LocalPosition} {rect.Position}");
        foreach (var child in node.Children) Collect(child, lines);
    }

    /// <summary>Puts the pointer at rest over the middle of the scene's corner box and lets the UI see it.</summary>
    private static Vector2 RestPointerOnCorner(HeadlessHost host, Scene scene)
    {
        // Needs a frame to have run, as the corners come from the laid-out rectangle. Corners 0
        // and 2 lie opposite each other, so half their sum is the centre, which is then turned
        // from canvas units into a screen point.
        var corners = scene.Corner.GetWorldCorners();
        var pointer = scene.Canvas.CanvasToScreen((corners[0] + corners[2]) * 0.5f);
        host.Runtime.Input.SetPointer(pointer, false);
        host.Step();
        return pointer;
    }
}
