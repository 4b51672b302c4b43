using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>What the gun and the skill upgrade dialogs share: stat rows in a grid and an upgrade button whose caption shows the price beside a coin.</summary>
public abstract class PricedUpgradeDialog : Dialog
{
    public Transform? statGrid;
    public Text? upgradeBtnText;
    /// <summary>The coin beside the price; hidden at the top level, where there is no price.</summary>
    public SceneObject? priceIcon;
    /// <summary>Where the caption sits, from the button's middle, while the coin shows beside it.</summary>
    public Vector2 captionBesideCoin;

    /// <summary>The upgrade button's caption, with the coin beside it while there is a price.</summary>
    protected void ShowPrice(string caption, bool atTop)
    {
        if (priceIcon.Exists()) priceIcon.SetActive(!atTop);
        if (!upgradeBtnText.Exists()) return;
        upgradeBtnText.Value = caption;
        // In the button's middle once the coin is hidden, so the top-level caption does not sit off to one side.
        if (upgradeBtnText.RectTransform is { } rect) rect.AnchoredPosition = atTop ? Vector2.Zero : captionBesideCoin;
    }
}
