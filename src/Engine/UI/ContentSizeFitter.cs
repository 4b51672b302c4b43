namespace Engine.UI;

/// <summary>
/// Sizes its rectangle to what it holds: the preferred size of a grid on the same object, or
/// else of a text on the same object. Runs in the layout pass, width before height.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode m_horizontalFit = FitMode.Unconstrained;
    private FitMode m_verticalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit
    {
        get => m_horizontalFit;
        set => UiChanges.Set(this, ref m_horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => m_verticalFit;
        set => UiChanges.Set(this, ref m_verticalFit, value);
    }

    internal void Fit(RectTransform rect)
    {
        var grid = GetComponent<GridLayoutGroup>();
        if (!UILayout.Takes(grid)) grid = null;
        var text = grid is null ? GetComponent<Text>() : null;
        if (text is { IsDestroyed: true }) text = null;
        if (grid is null && text is null) return;

        if (HorizontalFit == FitMode.PreferredSize)
            rect.SetSizeWithCurrentAnchors(Axis.Horizontal, grid?.PreferredWidth ?? text!.PreferredWidth);
        if (VerticalFit == FitMode.PreferredSize)
            rect.SetSizeWithCurrentAnchors(Axis.Vertical, grid?.PreferredHeightFor(rect.Size.X) ?? text!.PreferredHeight);
    }
}
