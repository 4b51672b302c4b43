namespace Engine.UI;

/// <summary>
/// Notes changes to what a canvas lays out, paints or lets the pointer hit, so that work on the
/// UI runs only where something changed. A change to a rectangle (its placement, activation,
/// components, texts, children or destruction) can move it, its siblings in a grid, what it
/// holds and, through a size fitter, its parent's size: so its parent is marked for layout, and
/// every rectangle above for the way down to it. Every change counts towards <see cref="Version"/>;
/// one that reaches every canvas (the text measure, a padding) towards <see cref="Everywhere"/> too.
/// </summary>
internal static class UiChanges
{
    /// <summary>Grows with every change to any UI hierarchy, its canvases or their order.</summary>
    public static int Version { get; private set; }

    /// <summary>Grows with every change that every canvas must be laid out again for.</summary>
    public static int Everywhere { get; private set; }

    /// <summary>Something in or about the transform changed; nothing happens outside the UI.</summary>
    public static void Note(Transform transform)
    {
        if (!transform.m_inUi) return;
        Version++;
        var from = transform.Parent ?? transform;
        from.m_layoutSelf = true;
        // All the way up, never stopping early: marks left on rectangles that the last layout did not visit must not hide a change.
        for (var above = from.Parent; above is not null; above = above.Parent) above.m_layoutBelow = true;
    }

    /// <summary>Something on an object changed: one of its components, its activation or its destruction.</summary>
    public static void Note(SceneObject obj) => Note(obj.Transform);

    /// <summary>A component's own setting changed; one not yet on an object changes nothing shown.</summary>
    public static void Note(Component component)
    {
        if (component.Owner is { } obj) Note(obj.Transform);
    }

    /// <summary>Sets a component's setting, noting the change only when the value differs.</summary>
    public static void Set<T>(Component component, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        Note(component);
        field = value;
    }

    /// <summary>A change that only the pointer sees (what takes hits, which canvas is on top).</summary>
    public static void NoteOrder() => Version++;

    /// <summary>A change that every canvas's layout depends on.</summary>
    public static void NoteEverywhere()
    {
        Version++;
        Everywhere++;
    }
}
