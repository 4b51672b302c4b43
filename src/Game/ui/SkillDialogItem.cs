using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// One skill on the skill list: its icon and name; pressing it opens the skill's upgrade dialog
/// over the list. A key for its place on the page presses it too, and a badge shows that key.
/// </summary>
public class SkillDialogItem : Component
{
    public Image? hudIcon;
    /// <summary>The skill's name; the table entry's name is a key of the language tables.</summary>
    public Text? nameText;
    public KeyboardShortcut? shortcut;
    public Text? keyLabel;
    private SkillItem? m_skillItem;

    public SkillItem? SkillItem => m_skillItem;

    /// <summary>The keys of the tile's place on its page; a tile on a page out of view cannot be reached, so its key does nothing.</summary>
    public void SetKeys(SkillKeys? place)
    {
        if (shortcut.Exists())
        {
            shortcut.keys = place?.keys ?? Array.Empty<Engine.Input.Key>();
            shortcut.padButtons = place?.padButtons ?? Array.Empty<Engine.Input.PadButton>();
        }
        if (keyLabel.Exists()) keyLabel.Value = place?.label ?? "";
    }

    public void UpdateUI(SkillItem? _skillItem)
    {
        if (_skillItem is null) return;
        m_skillItem = _skillItem;
        if (hudIcon.Exists()) hudIcon.Sprite = _skillItem.hud;
        if (nameText.Exists()) nameText.Value = Locale.Text(_skillItem.name);
    }

    /// <summary>Bound to the item's button.</summary>
    public void UpgradeBtn()
    {
        if (m_skillItem is null) return;
        var controller = DialogController.Ins;
        var dialog = controller.GetDialog(DialogType.SkillUpgrade);
        if (dialog is null) return;
        if (dialog is not SkillUpgradeDialog upgrade)
        {
            Log.Warning($"The SkillUpgrade dialog template is a {dialog.GetType().Name}, not a SkillUpgradeDialog; the dialog is not shown.");
            Destroy(dialog.SceneObject);
            return;
        }
        upgrade.SkillItem = m_skillItem;
        controller.ShowDialog(upgrade, DialogShow.OVER_CURRENT);
    }
}
