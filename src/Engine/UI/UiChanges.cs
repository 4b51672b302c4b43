namespace Engine.UI;

/// <summary>
/// Notes changes to what a canvas lays out, paints or lets the pointer hit, so that work on the
/// UI runs only where something changed. A change to a rectangle (its placement, activation,
/// components, texts, children or destruction) can move it, its siblings in a grid, what it
/// holds and, through a size fitter, its parent's size: so its parent is marked for layout, and
/// every rectangle above for the way down to it. Every change counts towards <see cref="Version"/>;
/// one that reaches every canvas (the text measure, a padding) towards <see cref="Everywhere"/> too,
/// and one that can change what the pointer hits towards <see cref="Hits"/>.
/// </summary>
internal static class UiChanges
{
    /// <summary>Grows with every change to any UI hierarchy, its canvases or their order.</summary>
    public static int Version { get; private set; }

    /// <summary>Grows with every change that every canvas must be laid out again for.</summary>
    public static int Everywhere { get; private set; }

    /// <summary>Grows with every mark for layout, so a pass can tell that no canvas was marked since it last looked.</summary>
    public static int Marks { get; private set; }

    /// <summary>
    /// Grows with every change that can change what the pointer hits: one to a rectangle that takes
    /// hits or masks, or holds one that does, and every change of what takes hits or of the canvases.
    /// A change to anything else moves nothing the hit test looks at.
    /// </summary>
    public static int Hits { get; private set; }

    // Hits has grown since the last hit test: later changes need not be looked at until the next test.
    private static bool s_hitsChanged;

    /// <summary>Something in or about the transform changed; nothing happens outside the UI.</summary>
    public static void Note(Transform transform)
    {
        if (!transform.m_inUi) return;
        NoteMoved(transform);
        MarkLayout(transform);
    }

    /// <summary>Something on an object changed: one of its components, its activation or its destruction.</summary>
    public static void Note(SceneObject obj) => Note(obj.Transform);

    /// <summary>A component's own setting changed; one not yet on an object changes nothing shown.</summary>
    public static void Note(Component component)
    {
        if (component.Owner is { } obj) Note(obj.Transform);
    }

    /// <summary>
    /// Sets a component's setting, noting the change only when the value differs. A setting (a text,
    /// a grid's cells, a fitter's mode) changes what layout works out, and what layout then moves is
    /// noted on its own, so the setting itself changes nothing the pointer hits.
    /// </summary>
    public static void Set<T>(Component component, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (component.Owner?.Transform is not { m_inUi: true } transform) return;
        Version++;
        MarkLayout(transform);
    }

    /// <summary>
    /// A rectangle was moved within its parent and placed at once, its size unchanged: nothing else
    /// is laid out for it, since what it holds is placed in its own space; only the hit test may see it.
    /// </summary>
    public static void NoteMoved(Transform transform)
    {
        if (!transform.m_inUi) return;
        Version++;
        if (!s_hitsChanged && MayTakeHits(transform)) NoteHits();
    }

    /// <summary>The hit test has taken the UI as it is now.</summary>
    public static void HitTested() => s_hitsChanged = false;

    /// <summary>A change that only the pointer sees (what takes hits, which canvas is on top).</summary>
    public static void NoteOrder()
    {
        Version++;
        NoteHits();
    }

    /// <summary>A change that every canvas's layout depends on.</summary>
    public static void NoteEverywhere()
    {
        NoteOrder();
        Everywhere++;
        Marks++;
    }

    private static void NoteHits()
    {
        Hits++;
        s_hitsChanged = true;
    }

    private static void MarkLayout(Transform transform)
    {
        Marks++;
        var from = transform.Parent ?? transform;
        from.m_layoutSelf = true;
        // All the way up, never stopping early: marks left on rectangles that the last layout did not visit must not hide a change.
        for (var above = from.Parent; above is not null; above = above.Parent) above.m_layoutBelow = true;
    }

    /// <summary>
    /// Whether the transform or anything below it could take the pointer or mask it: a graphic that
    /// takes hits or a mask, switched on or not, active or not (a change may switch them on).
    /// </summary>
    private static bool MayTakeHits(Transform node)
    {
        foreach (var component in node.SceneObject.m_components)
            if (component is Graphic { RaycastTarget: true } or RectMask) return true;
        foreach (var child in node.m_children)
            if (MayTakeHits(child)) return true;
        return false;
    }
}
