namespace Engine.UI;

/// <summary>
/// The layout pass, top-down from a canvas: each rectangle takes its place from its parent's
/// current size, then its size fitter sets its size, then its grid places its children, and
/// then the children are laid out in turn. Inactive objects keep their last placement, and what
/// is destroyed during the frame is left out at once, though it is removed only at the frame's end.
/// Only rectangles marked by a change (see <see cref="UiChanges"/>) are laid out again: the
/// others would come out where they are.
/// </summary>
internal static class UILayout
{
    /// <summary>Does a layout component take part in this frame's layout?</summary>
    public static bool Takes(Component? part) => part is { IsActiveAndEnabled: true, IsDestroyed: false };

    /// <summary>Is a child placed and counted by the layout?</summary>
    public static bool Places(Transform child) => child is RectTransform && child.SceneObject is { ActiveSelf: true, IsDestroyed: false };

    /// <summary>Everything below a canvas's rectangle.</summary>
    public static void LayOut(RectTransform root)
    {
        Clear(root);
        LayOutChildren(root);
    }

    /// <summary>Only the marked parts below a canvas's rectangle; false when nothing was marked.</summary>
    public static bool LayOutMarked(RectTransform root)
    {
        if (root.m_layoutSelf) LayOut(root);
        else if (root.m_layoutBelow) Descend(root);
        else return false;
        return true;
    }

    /// <summary>Down to the marked rectangles through ones that stay as they are.</summary>
    private static void Descend(RectTransform rect)
    {
        rect.m_layoutBelow = false;
        foreach (var child in rect.m_children)
        {
            if (!Places(child)) continue;
            if (child.m_layoutSelf) LayOutNode((RectTransform)child);
            else if (child.m_layoutBelow) Descend((RectTransform)child);
        }
    }

    private static void LayOutNode(RectTransform rect)
    {
        Clear(rect);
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

    /// <summary>Cleared before the rectangle is laid out, so whatever this pass moves marks it for one more pass.</summary>
    private static void Clear(Transform rect)
    {
        rect.m_layoutSelf = false;
        rect.m_layoutBelow = false;
    }
}
