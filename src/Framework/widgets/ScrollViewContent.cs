using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>On a paged view's content rectangle: a click goes to the page of the column it falls in.</summary>
public class ScrollViewContent : Component, IPointerClickHandler
{
    public SnapScrollRect? snapScroll;
    public int numItems = 1;

    public void OnPointerClick(PointerEventData ped)
    {
        if (!snapScroll.Exists() || Transform is not RectTransform rect || numItems < 1) return;
        var width = rect.Size.X;
        if (width <= 0) return;
        // Measured from the rectangle's left edge, whatever its pivot.
        var local = rect.InverseTransformPoint(ped.Position).X + rect.Pivot.X * width;
        snapScroll.MoveToPage((int)(local / (width / numItems)));
    }
}
