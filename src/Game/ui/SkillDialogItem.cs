using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>One skill on the skill list: its icon and name; pressing it opens the skill's upgrade dialog over the list.</summary>
public class SkillDialogItem : Component
{
    public Image? hudIcon;
    /// <summary>The skill's name; the table entry's name is a key of the language tables.</summary>
    public Text? nameText;
    private SkillItem? m_skillItem;

    public SkillItem? SkillItem => m_skillItem;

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
