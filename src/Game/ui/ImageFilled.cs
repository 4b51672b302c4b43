using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>A bar: an image drawn partly by its fill amount.</summary>
public class ImageFilled : Component
{
    public Image? filledImg;

    /// <summary>Shows the bar and fills it to cur / total; a total of zero shows an empty bar.</summary>
    public void UpdateValue(float curVal, float totalVal, bool isReverse)
    {
        Show(true);
        if (!filledImg.Exists()) return;
        var fraction = totalVal != 0 && float.IsFinite(curVal / totalVal) ? curVal / totalVal : 0f;
        filledImg.FillAmount = isReverse ? 1f - fraction : fraction;
    }

    public void Show(bool isShow) => SceneObject.SetActive(isShow);
}
