using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// The gun upgrade dialog: a title, the gun's stat rows, an upgrade button with the price and a
/// close button. The panel, captioned buttons and localized labels come from the shared dialog
/// builders, so that every dialog has the same frame and buttons.
/// </summary>
public sealed class GunUpgradeTemplate(
    Art art,
    Func<string, Vector2, (GunUpgradeDialog Dialog, SceneObject Panel)> frame,
    Func<Transform, string, Vector2, string, Color, Button> captionedButton,
    Action<SceneObject, string, float, Color> dialogLabel)
{
    private const float RowWidth = 540f;
    private const int RowCount = 4;

    public GunUpgradeDialog Build()
    {
        var (dialog, panel) = frame("GunUpgradeDialog", new Vector2(640, 500));

        var title = Rect("Title", panel.Transform, Center, new Vector2(0, 190), new Vector2(580, 70));
        dialogLabel(title, "gun_upgrade_txt", 52, Palette.Gold);
        dialog.title = title;

        dialog.statGrid = StatRowTemplate.Grid(panel.Transform, new Vector2(0, 24), RowWidth, RowCount);
        dialog.itemUITemplate = StatRowTemplate.Build(art, RowWidth);

        UpgradeButton(panel.Transform, dialog);
        var close = captionedButton(panel.Transform, "CloseButton", new Vector2(160, -178), "close_txt", Palette.Muted);
        close.OnClick.Bind(dialog.Close);
        return dialog;
    }

    /// <summary>The price is a caption the dialog writes itself from the language tables and the price.</summary>
    private void UpgradeButton(Transform parent, GunUpgradeDialog dialog)
    {
        var obj = Rect("UpgradeButton", parent, Center, new Vector2(-130, -178), new Vector2(300, 84));
        var button = Button(obj, art.UiSprite("ui/button.png"), Color.White);
        button.OnClick.Bind(dialog.Upgrade);
        var shortcut = obj.AddComponent<KeyboardShortcut>();
        shortcut.button = button;
        shortcut.keys = new[] { Key.Enter, Key.Space };

        var coin = Rect("Coin", obj.Transform, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(44, 44));
        Image(coin, art.UiSprite("ui/coin.png"), Color.White);
        dialog.priceIcon = coin;

        // Right of the coin while there is a price; the dialog centres it when the coin hides.
        dialog.captionBesideCoin = new Vector2(25, 0);
        var caption = Rect("Caption", obj.Transform, Center, dialog.captionBesideCoin, new Vector2(222, 84));
        dialog.upgradeBtnText = Label(caption, "", 36, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
    }
}
