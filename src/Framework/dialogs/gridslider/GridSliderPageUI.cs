using Engine;
using Engine.UI;

namespace Tarn.GridSlider;

/// <summary>One page of a paged grid; it measures its content every frame, which places the pages.</summary>
public class GridSliderPageUI : Component
{
    /// <summary>The measured width (the field keeps its designer-facing name).</summary>
    public float with;
    public float height;
    public GridLayoutGroup? pageContent;

    /// <summary>Makes <paramref name="page"/> a page whose grid, on <paramref name="content"/>, sizes to the items it holds.</summary>
    public static GridSliderPageUI AddTo(SceneObject page, SceneObject content)
    {
        var grid = content.AddComponent<GridLayoutGroup>();
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var ui = page.AddComponent<GridSliderPageUI>();
        ui.pageContent = grid;
        return ui;
    }

    protected override void OnFrame()
    {
        if (!pageContent.Exists() || pageContent.Transform is not RectTransform rect) return;
        var size = rect.Size;
        with = size.X;
        height = size.Y;
    }
}
