using System.Numerics;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The gun upgrade dialog: a title, the gun's stat rows, an upgrade button with the price and a close button.</summary>
public sealed class GunUpgradeTemplate(Art art)
{
    private const float RowWidth = 540f;
    private const int RowCount = 4;

    public GunUpgradeDialog Build()
    {
        var (dialog, panel) = DialogFrame.Build<GunUpgradeDialog>(art, "GunUpgradeDialog", new Vector2(640, 500));

        dialog.title = DialogTitle(panel, Center, new Vector2(0, 190), new Vector2(580, 70), "gun_upgrade_txt", 52);

        dialog.statGrid = StatRowTemplate.Grid(panel.Transform, new Vector2(0, 24), RowWidth, RowCount);
        dialog.itemUITemplate = StatRowTemplate.Build(art, RowWidth);

        // Right of the coin while there is a price; the dialog centres the caption when the coin hides.
        dialog.captionBesideCoin = new Vector2(25, 0);
        (dialog.priceIcon, dialog.upgradeBtnText) = PriceButtonTemplate.Build(art, panel.Transform, new Vector2(-130, -178), new Vector2(300, 84),
            dialog.Upgrade, dialog.captionBesideCoin, 222, 36);
        var close = CaptionedButton(art, panel.Transform, "CloseButton", new Vector2(160, -178), "close_txt", Palette.Muted);
        close.OnClick.Bind(dialog.Close);
        return dialog;
    }
}
