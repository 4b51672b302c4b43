using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>A HUD button that fires one active skill while the game is playing and shows its recharge.</summary>
public class SkillButton : Component
{
    public Image? hudIcon;
    public ImageFilled? fillerImage;
    public Button? btnComp;
    public KeyboardShortcut? shortcut;
    /// <summary>The key's name on its badge; the badge hides on a button that no key presses.</summary>
    public BindingLabel? keyName;
    private SkillBase? m_skill;
    [SuppressMessage("Style", "IDE0052", Justification = "The button keeps its skill's catalogue entry as part of its state; it draws only from the skill.")]
    private SkillItem? m_skillItem;
    private UpgradeItem? m_skillData;
    [SuppressMessage("Style", "IDE0052", Justification = "The button keeps the id it was set up with as part of its state.")]
    private string m_skillId = "";

    public void Init(string skillId)
    {
        m_skillId = skillId;
        var skills = SkillsManager.Ins;
        m_skill = skills.GetActiveSkill(skillId);
        m_skillItem = skills.GetItem(skillId);
        var data = GameData.Ins;
        m_skillData = data.GetItemData(data.skillDatas, skillId);
        if (btnComp.Exists() && m_skill.Exists() && fillerImage.Exists())
        {
            if (hudIcon.Exists()) hudIcon.Sprite = skills.GetItem(m_skill.id)?.hud;
            m_skill.OnCooldown.AddListener(UpdateImageFiller);
            btnComp.OnClick.RemoveAllListeners();
            btnComp.OnClick.AddListener(Trigger);
        }
        UpdateImageFiller();
    }

    /// <summary>Gives the button the keys of its place in the row and shows their name, which follows a rebinding; none leaves it to the pointer.</summary>
    public void SetKeys(SkillKeys? place)
    {
        if (shortcut.Exists())
        {
            shortcut.keys = place?.keys ?? Array.Empty<Engine.Input.Key>();
            shortcut.padButtons = place?.padButtons ?? Array.Empty<Engine.Input.PadButton>();
            shortcut.action = place?.action ?? GameAction.None;
        }
        if (keyName.Exists()) keyName.SetAction(place?.action ?? GameAction.None, place?.label ?? "");
    }

    /// <summary>A button removed from the grid keeps its listener on the skill; it then does nothing.</summary>
    public void UpdateImageFiller()
    {
        if (!this.Exists() || !fillerImage.Exists() || !m_skill.Exists()) return;
        fillerImage.UpdateValue(m_skill.CurCooldownTime, m_skill.stats?.cooldownTime ?? 0f, false);
    }

    public void Trigger()
    {
        if (!m_skill.Exists() || m_skillData is null || GameManager.Ins.state != GameState.PLAYING) return;
        m_skill.Trigger();
    }
}
