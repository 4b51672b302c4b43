namespace Engine.UI;

/// <summary>Hierarchy look-ups the UI shares: an object's canvas, the nearest event handler, masks.</summary>
internal static class UIHierarchy
{
    /// <summary>The canvas on the root of an object's hierarchy.</summary>
    public static Canvas? CanvasOf(SceneObject obj) => obj.Transform.Root.SceneObject.GetComponent<Canvas>();

    /// <summary>Does the object carry an active, enabled component of the kind?</summary>
    public static bool Handles<T>(SceneObject obj) where T : class
    {
        // Walked in place: a pad's framed button asks every frame.
        foreach (var c in obj.m_components)
            if (c is T && !c.m_removed && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that handles the kind of event, or null.</summary>
    public static SceneObject? NearestHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (Handles<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    public static bool HasActiveMask(SceneObject obj) => obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
}
