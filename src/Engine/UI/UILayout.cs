namespace Engine.UI;

/// <summary>
/// The layout pass, top-down from a canvas: each rectangle takes its place from its parent's
/// current size, then its size fitter sets its size, then its grid places its children, and
/// then the children are laid out in turn. Inactive objects keep their last placement, and what
/// is destroyed during the frame is left out at once, though it is removed only at the frame's end.
/// </summary>
internal static class UILayout
{
    /// <summary>Does a layout component take part in this frame's layout?</summary>
    public static bool Takes(Component? part) => part is { IsActiveAndEnabled: true, IsDestroyed: false };

    /// <summary>Is a child placed and counted by the layout?</summary>
    public static bool Places(Transform child) => child is RectTransform && child.SceneObject is { ActiveSelf: true, IsDestroyed: false };

    public static void LayOut(RectTransform root) => LayOutChildren(root);

    private static void LayOutNode(RectTransform rect)
    {
        rect.UpdatePlacement();
        var fitter = rect.SceneObject.GetComponent<ContentSizeFitter>();
        if (Takes(fitter)) fitter!.Fit(rect);
        LayOutChildren(rect);
    }

    private static void LayOutChildren(RectTransform rect)
    {
        var grid = rect.SceneObject.GetComponent<GridLayoutGroup>();
        if (Takes(grid)) grid!.ArrangeChildren(rect);
        foreach (var child in rect.m_children)
            if (Places(child))
                LayOutNode((RectTransform)child);
    }
}
