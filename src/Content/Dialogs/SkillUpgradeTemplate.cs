using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// One skill's upgrade dialog, opened over the skill list: the skill's name, icon and level, its
/// description, its stat rows, and the upgrade and close buttons. A dim sheet behind the panel
/// keeps the pointer off the list beneath it.
/// </summary>
public sealed class SkillUpgradeTemplate(Art art)
{
    private static readonly Color Sheet = Color.FromHex("#05070C80");

    public SkillUpgradeDialog Build()
    {
        var (dialog, panel) = DialogFrame.Build<SkillUpgradeDialog>(art, "SkillUpgradeDialog", new Vector2(680, 600));
        Blocker(dialog.SceneObject);

        var title = Rect("Title", panel.Transform, Center, new Vector2(0, 245), new Vector2(620, 64));
        Label(title, "", 48, Palette.Gold, TextAnchor.MiddleCenter);
        dialog.title = title;

        var tile = Rect("IconTile", panel.Transform, Center, new Vector2(-230, 150), new Vector2(124, 124));
        Image(tile, art.UiSprite("ui/skill_ring.png"), Palette.Gold);
        var icon = Rect("Icon", tile.Transform, Center, Vector2.Zero, new Vector2(92, 92));
        dialog.hudIcon = Image(icon, null, Color.White);
        var level = Rect("Level", panel.Transform, Center, new Vector2(-230, 60), new Vector2(180, 44));
        dialog.levelCountingText = Label(level, "", 34, Palette.Gold, TextAnchor.MiddleCenter, TextFit.Shrink);

        var description = Rect("Description", panel.Transform, Center, new Vector2(75, 120), new Vector2(430, 130));
        dialog.descriptionText = Label(description, "", 25, Palette.Ink, TextAnchor.MiddleLeft);

        dialog.statItemUI = UpgradeControlsTemplate.Build(art, panel, dialog, dialog.UpgradeBtn, new UpgradeControlsTemplate.Layout(
            Stats: new Vector2(0, -60), RowWidth: 600, RowCount: 3, ButtonsY: -235, UpgradeX: -115, UpgradeWidth: 360,
            CaptionBesideCoin: 28, CaptionWidth: 260, CaptionSize: 30, CloseX: 195));
        return dialog;
    }

    /// <summary>Behind the panel and over the whole screen, so that only this dialog can be pressed.</summary>
    private void Blocker(SceneObject root)
    {
        var sheet = Stretched("Sheet", root.Transform);
        sheet.Transform.SetSiblingIndex(0);
        Image(sheet, art.UiSprite("ui/white.png"), Sheet, raycast: true);
    }
}
