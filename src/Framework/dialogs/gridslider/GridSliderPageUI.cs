using Engine;
using Engine.UI;

namespace Tarn.GridSlider;

/// <summary>One page of a paged grid; it measures its content every frame, which places the pages.</summary>
public class GridSliderPageUI : Component
{
    public float with;
    public float height;
    public GridLayoutGroup? pageContent;

    protected override void OnFrame()
    {
        if (!pageContent.Exists() || pageContent.Transform is not RectTransform rect) return;
        var size = rect.Size;
        with = size.X;
        height = size.Y;
    }
}
