using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// One skill's details over the skill list: icon, level, description and stat rows, and an
/// upgrade button with the price. Coins buy the next level; the purchase is saved at once.
/// </summary>
public class SkillUpgradeDialog : PricedUpgradeDialog
{
    public const string UpKey = "skill_up_txt";
    public const string LevelKey = "skill_lv_txt";
    public const string MaxCaptionKey = "skill_max_caption_txt";
    public const string MaxLevelKey = "skill_max_level_txt";

    public StatInfoItem? statItemUI;
    public Text? levelCountingText;
    public Image? hudIcon;
    public Text? descriptionText;
    private SkillBase? m_activeSkill;
    private SkillItem? m_skillItem;
    private List<StatInfo> m_statInfos = new();

    public SkillItem? SkillItem
    {
        get => m_skillItem;
        set => m_skillItem = value;
    }

    /// <summary>Shown over the paused skill list; it holds the game still too, as the back key closes both.</summary>
    public override bool PausesGame => true;

    public override void Show()
    {
        base.Show();
        if (m_skillItem is not null)
        {
            if (hudIcon.Exists()) hudIcon.Sprite = m_skillItem.hud;
            title.SetText(Locale.Text(m_skillItem.name));
            m_activeSkill = SkillsManager.Ins.GetActiveSkill(m_skillItem.pool);
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        var stats = m_activeSkill.Exists() ? m_activeSkill.stats : null;
        if (stats is null) return;

        var atTop = stats.IsMaxLevel();
        ShowPrice(atTop ? Locale.Text(MaxCaptionKey) : Locale.Text(UpKey) + " [" + NumberForms.Grouped(stats.upgradePrice) + "$]", atTop);
        SetText(levelCountingText, atTop ? Locale.Text(MaxLevelKey) : Locale.Text(LevelKey) + " " + NumberForms.TwoDigit(stats.level));
        // A description that is a key of the language tables shows in the player's language.
        SetText(descriptionText, LanguageTable.WithLineBreaks(Locale.Text(m_activeSkill!.description)));

        stats.LoadStatInfos();
        m_statInfos = stats.StatInfos;
        if (m_statInfos is not { Count: > 0 } || !statGrid.Exists() || !statItemUI.Exists()) return;
        Helper.ClearChilds(statGrid);
        foreach (var row in m_statInfos)
        {
            var item = Clone(statItemUI.SceneObject, Vector2.Zero, 0f).GetComponent<StatInfoItem>();
            if (!item.Exists()) continue;
            Helper.AssignToRoot(statGrid, item.Transform, Vector2.One);
            item.UpdateStat(row.baseValueInfo?.ToString() ?? "", atTop ? "" : row.upValueInfo?.ToString() ?? "");
        }
    }

    /// <summary>Bound to the upgrade button. Too few coins or the top level leave everything as it was, silently.</summary>
    public void UpgradeBtn()
    {
        if (m_skillItem is null || !m_activeSkill.Exists() || m_activeSkill.stats is null) return;
        m_activeSkill.stats.Upgrade(m_skillItem.pool, OnUpgraded, null);
    }

    public override void Close()
    {
        base.Close();
        if (!DialogController.Ins.IsPausingDialogOpen()) Time.TimeScale = 1f;
    }

    private void OnUpgraded()
    {
        UpdateUI();
        GameGUIManager.Ins.UpdateCoinsCounting(GameData.Ins.coins);
        var audio = AudioController.Ins;
        audio.PlaySound(audio.upgradeSuccess);
    }

    private static void SetText(Text? label, string value)
    {
        if (label.Exists()) label.Value = value;
    }
}
