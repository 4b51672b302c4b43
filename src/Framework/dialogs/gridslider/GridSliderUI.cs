using Engine;
using Engine.UI;

namespace Tarn.GridSlider;

/// <summary>The parts of a paged grid dialog, set on the dialog's own object.</summary>
public class GridSliderUI : Component
{
    /// <summary>Grid settings that every page copies.</summary>
    public GridLayoutGroup? configs;
    public GridSliderPageUI? page;
    /// <summary>The dialog's panel; sized around the pages once they are measured.</summary>
    public RectTransform? main;
    /// <summary>The clipping viewport that holds the pages.</summary>
    public RectTransform? mask;
    public Button? nextPageBtn;
    public Button? prevPageBtn;
    public Button? closeBtn;
}
