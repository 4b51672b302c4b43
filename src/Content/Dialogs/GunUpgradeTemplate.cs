using System.Numerics;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The gun upgrade dialog: a title, the gun's stat rows, an upgrade button with the price and a close button.</summary>
public sealed class GunUpgradeTemplate(Art art)
{
    public GunUpgradeDialog Build()
    {
        var (dialog, panel) = DialogFrame.Build<GunUpgradeDialog>(art, "GunUpgradeDialog", new Vector2(640, 500));

        dialog.title = DialogTitle(panel, Center, new Vector2(0, 190), new Vector2(580, 70), "gun_upgrade_txt", 52);

        dialog.itemUITemplate = UpgradeControlsTemplate.Build(art, panel, dialog, dialog.Upgrade, new UpgradeControlsTemplate.Layout(
            Stats: new Vector2(0, 24), RowWidth: 540, RowCount: 4, ButtonsY: -178, UpgradeX: -130, UpgradeWidth: 300,
            CaptionBesideCoin: 29, CaptionWidth: 198, CaptionSize: 36, CloseX: 160));
        return dialog;
    }
}
