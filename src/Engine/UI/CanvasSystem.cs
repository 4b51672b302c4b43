using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Keeps the active canvases, lays them out at the end of every frame and paints them over the
/// world. A canvas in which nothing changed since its last layout is left as it is: that layout
/// would find everything in place. The host gives it the window size, directly or through the
/// draw list it paints. Obtained with <c>Runtime.Current.System&lt;CanvasSystem&gt;()</c>; a canvas brings it in.
/// </summary>
public sealed class CanvasSystem : IRuntimeSystem, IOverlayRenderer
{
    public SystemRank Rank => SystemRank.Layout;

    private readonly List<Canvas> m_canvases = new();
    private readonly HashSet<Canvas> m_failedCanvases = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Canvas> m_warnedCanvases = new(ReferenceEqualityComparer.Instance);
    private Vector2 m_screenSize = Canvas.DefaultReferenceResolution;
    private float m_uiScale = 1f;
    // One list per pass, reused every frame; a pass may run inside another (painting lays out after a resize).
    private readonly List<Canvas> m_layoutOrder = new();
    private readonly List<Canvas> m_paintOrder = new();
    private readonly List<Canvas> m_raycastOrder = new();
    // The marks for layout there had been when the last pass began; a failed pass tries again.
    private int m_laidOutMarks = -1;
    // The last hit test: the pointer rests over the same widget until it moves or what takes hits changes.
    private Vector2 m_lastHitPoint;
    private int m_lastHitVersion = -1;
    private Graphic? m_lastHit;

    /// <summary>The window size in pixels that canvases are fitted to.</summary>
    public Vector2 ScreenSize
    {
        get => m_screenSize;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X >= 1 && value.Y >= 1)
            {
                if (value != m_screenSize) UiChanges.NoteEverywhere();
                m_screenSize = value;
            }
            else
                Log.Warning($"The UI was given the window size {value}; it keeps {m_screenSize}.");
        }
    }

    /// <summary>How much larger than its fitted size the whole interface is drawn (0.5 to 2; 1 fits the window).</summary>
    public float UiScale
    {
        get => m_uiScale;
        set
        {
            var scale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
            if (scale != m_uiScale) UiChanges.NoteEverywhere();
            m_uiScale = scale;
        }
    }

    /// <summary>
    /// For tests: canvases are laid out whole after their marked parts, and the pointer's hit test
    /// runs even where nothing changed; a result that differs (a change that did not mark the UI)
    /// is counted and named in an error. Off, what did not change is not worked out again.
    /// </summary>
    public bool CheckSkippedWork { get; set; }

    /// <summary>How many layouts or hit tests came out different from what was kept while <see cref="CheckSkippedWork"/> was on.</summary>
    public int UnnoticedChanges { get; private set; }

    public int OverlayOrder => 0;

    /// <summary>The active root canvases in painting order: sort order, then creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => Ordered(new List<Canvas>(m_canvases.Count));

    public void OnLateFrame() => LayOut();

    public void OnRemoved(EngineObject removed)
    {
        if (removed is Canvas canvas) Unregister(canvas);
    }

    /// <summary>Fits every canvas to the window and places everything that changed in it: anchors, size fitters, grids.</summary>
    public void LayOut()
    {
        // Most frames nothing marked any canvas since the last pass began.
        var marked = m_laidOutMarks != UiChanges.Marks;
        if (!marked && !CheckSkippedWork) return;
        m_laidOutMarks = UiChanges.Marks;
        foreach (var canvas in Ordered(m_layoutOrder))
        {
            var root = (RectTransform)canvas.Transform;
            var everything = canvas.m_laidOutAt != UiChanges.Everywhere;
            if (!marked || !Changed(canvas, root))
            {
                if (CheckSkippedWork) CheckNothingMoves(canvas, root);
                continue;
            }
            canvas.m_laidOutAt = UiChanges.Everywhere;
            try
            {
                var before = UiChanges.Version;
                canvas.Fit(m_screenSize, m_uiScale);
                if (everything) UILayout.LayOut(root);
                else UILayout.LayOutMarked(root);
                if (CheckSkippedWork && UiChanges.Version == before) CheckNothingMoves(canvas, root);
            }
            catch (Exception e)
            {
                // Reported once: the layout would fail the same way on every frame, and it is tried on every frame.
                root.m_layoutSelf = true;
                m_laidOutMarks = -1;
                if (m_failedCanvases.Add(canvas)) Log.Error($"Laying out canvas '{canvas.Name}' failed: {e}");
            }
        }
    }

    /// <summary>Whether something marked the canvas for layout, or everything must be laid out again.</summary>
    private static bool Changed(Canvas canvas, RectTransform root) =>
        canvas.m_laidOutAt != UiChanges.Everywhere || root.m_layoutSelf || root.m_layoutBelow;

    /// <summary>A canvas that nothing marked, or that its marked parts left in place, must stay in place when fitted and laid out whole.</summary>
    private void CheckNothingMoves(Canvas canvas, RectTransform root)
    {
        var before = UiChanges.Version;
        try
        {
            canvas.Fit(m_screenSize, m_uiScale);
            UILayout.LayOut(root);
        }
        catch (Exception e)
        {
            if (m_failedCanvases.Add(canvas)) Log.Error($"Laying out canvas '{canvas.Name}' failed: {e}");
            return;
        }
        if (UiChanges.Version == before) return;
        UnnoticedChanges++;
        Log.Error($"Canvas '{canvas.Name}' moved when laid out whole: something in it changed without marking it.");
    }

    public void DrawOverlay(DrawList list)
    {
        if (list.ScreenSize != m_screenSize)
        {
            ScreenSize = list.ScreenSize;
            LayOut();
        }
        var painter = new CanvasPainter(list);
        foreach (var canvas in Ordered(m_paintOrder))
        {
            try
            {
                painter.Paint(canvas);
            }
            catch (Exception e)
            {
                if (m_failedCanvases.Add(canvas)) Log.Error($"Drawing canvas '{canvas.Name}' failed: {e}");
            }
        }
    }

    /// <summary>The topmost widget under a window point that takes pointer events, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var kept = screenPoint == m_lastHitPoint && m_lastHitVersion == UiChanges.Hits;
        if (kept && !CheckSkippedWork) return m_lastHit;
        var hit = UIRaycast.Topmost(Ordered(m_raycastOrder), screenPoint);
        if (kept && hit != m_lastHit)
        {
            UnnoticedChanges++;
            Log.Error($"The pointer at {screenPoint} hits '{hit?.Name}', not '{m_lastHit?.Name}' as before: something in the UI changed without marking it.");
        }
        m_lastHitPoint = screenPoint;
        m_lastHitVersion = UiChanges.Hits;
        m_lastHit = hit;
        UiChanges.HitTested();
        return hit;
    }

    /// <summary>
    /// Whether a press at the middle of a widget would reach it now: the widget is shown, and nothing
    /// that takes the pointer (a dialog, a dimming overlay) lies over that point.
    /// </summary>
    public bool IsReachable(SceneObject widget)
    {
        if (!widget.Exists() || !widget.ActiveInHierarchy || widget.Transform is not RectTransform rect) return false;
        if (UIHierarchy.CanvasOf(widget) is not { IsActiveAndEnabled: true } canvas) return false;
        LayOut();
        // Asked every frame for a pad's framed button: the corners go on the stack.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var middle = canvas.CanvasToScreen((corners[0] + corners[2]) * 0.5f);
        var hit = Raycast(middle);
        return hit is not null && UIHierarchy.NearestHandler<IPointerClickHandler>(hit.SceneObject) == widget;
    }

    internal void Register(Canvas canvas)
    {
        if (!m_canvases.Contains(canvas)) m_canvases.Add(canvas);
        canvas.Fit(m_screenSize, m_uiScale);
        UiChanges.Note(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        UiChanges.NoteOrder();
        m_canvases.Remove(canvas);
        m_failedCanvases.Remove(canvas);
        m_warnedCanvases.Remove(canvas);
    }

    private static readonly Comparison<Canvas> s_paintOrder = static (a, b) => a.SortOrder != b.SortOrder
        ? a.SortOrder.CompareTo(b.SortOrder)
        : a.CreationOrder.CompareTo(b.CreationOrder);

    /// <summary>Fills the list (cleared first) with the drawable root canvases in painting order.</summary>
    private List<Canvas> Ordered(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in m_canvases)
            if (IsDrawableRoot(canvas)) into.Add(canvas);
        into.Sort(s_paintOrder);
        return into;
    }

    /// <summary>Only a canvas at the root of a UI hierarchy paints; one further down is a plain group of its root canvas.</summary>
    private bool IsDrawableRoot(Canvas canvas)
    {
        if (canvas.Transform is RectTransform { Parent: null }) return true;
        if (m_warnedCanvases.Add(canvas))
            Log.Warning($"Canvas '{canvas.Name}' is not on the root of a UI hierarchy (made with ui: true); it is not drawn on its own.");
        return false;
    }
}
