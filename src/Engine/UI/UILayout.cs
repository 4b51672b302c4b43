namespace Engine.UI;

/// <summary>
/// The layout pass, top-down from a canvas: each rectangle takes its place from its parent's
/// current size, then its size fitter sets its size, then its grid places its children, and
/// then the children are laid out in turn. Inactive objects keep their last placement.
/// </summary>
internal static class UILayout
{
    public static void LayOut(RectTransform root) => LayOutChildren(root);

    private static void LayOutNode(RectTransform rect)
    {
        rect.UpdatePlacement();
        var fitter = rect.SceneObject.GetComponent<ContentSizeFitter>();
        if (fitter is { IsActiveAndEnabled: true }) fitter.Fit(rect);
        LayOutChildren(rect);
    }

    private static void LayOutChildren(RectTransform rect)
    {
        var grid = rect.SceneObject.GetComponent<GridLayoutGroup>();
        if (grid is { IsActiveAndEnabled: true }) grid.ArrangeChildren(rect);
        foreach (var child in rect.Children)
            if (child is RectTransform childRect && child.SceneObject.ActiveSelf)
                LayOutNode(childRect);
    }
}
