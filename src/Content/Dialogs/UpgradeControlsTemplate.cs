using System.Numerics;
using Engine;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The part both upgrade dialogs share: the stat rows, the upgrade button with the price beside a coin, and the close button level with it.</summary>
public static class UpgradeControlsTemplate
{
    private const float ButtonHeight = 84f;

    /// <summary>
    /// Where the rows and the buttons go on the panel, the upgrade button's width, and its caption's
    /// offset right of the coin (the dialog centres the caption when the coin hides), width and size.
    /// </summary>
    public readonly record struct Layout(Vector2 Stats, float RowWidth, int RowCount, float ButtonsY, float UpgradeX, float UpgradeWidth,
        float CaptionBesideCoin, float CaptionWidth, float CaptionSize, float CloseX);

    /// <summary>Gives back the stat row the dialog clones once per stat.</summary>
    public static StatInfoItem Build(Art art, SceneObject panel, PricedUpgradeDialog dialog, Action upgrade, Layout layout)
    {
        dialog.statGrid = StatRowTemplate.Grid(panel.Transform, layout.Stats, layout.RowWidth, layout.RowCount);
        var row = StatRowTemplate.Build(art, layout.RowWidth);

        dialog.captionBesideCoin = new Vector2(layout.CaptionBesideCoin, 0);
        (dialog.priceIcon, dialog.upgradeBtnText) = PriceButtonTemplate.Build(art, panel.Transform, new Vector2(layout.UpgradeX, layout.ButtonsY),
            new Vector2(layout.UpgradeWidth, ButtonHeight), upgrade, dialog.captionBesideCoin, layout.CaptionWidth, layout.CaptionSize);
        var close = CaptionedButton(art, panel.Transform, "CloseButton", new Vector2(layout.CloseX, layout.ButtonsY), "close_txt", Palette.Muted);
        close.OnClick.Bind(dialog.Close);
        return row;
    }
}
