using Engine;
using Tarn.GridSlider;

namespace Tarn.Tests.dialogs;

/// <summary>A paged grid that records which item numbers it was asked to fill.</summary>
public class RecordingSlider : GridSliderDialog
{
    public List<int> Filled { get; } = new();

    public override void ItemHandle(SceneObject gridItem, int index)
    {
        Filled.Add(index);
        gridItem.Name = "item " + index;
    }
}
