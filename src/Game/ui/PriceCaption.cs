using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>
/// Places an upgrade button's caption: beside the coin while there is a price, and in the
/// button's middle once the coin is hidden, so the top-level caption does not sit off to one side.
/// </summary>
public static class PriceCaption
{
    public static void Place(Text? caption, Vector2 besideCoin, bool priced)
    {
        if (!caption.Exists() || caption.RectTransform is not { } rect) return;
        rect.AnchoredPosition = priced ? besideCoin : Vector2.Zero;
    }
}
