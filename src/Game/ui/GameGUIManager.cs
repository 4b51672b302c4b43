/*
 * Writes pushed game values into labels, bars, life icons and skill buttons, and switches between
 * the home and fight roots. Life icons and skill buttons are cleared and cloned again on each
 * call, not adjusted. The level and gun level are also remembered, since their labels contain
 * translated words that UpdateLocale must write again without a new push.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The fight overlay and the home screen. It never polls: the game pushes each value when it changes.</summary>
public class GameGUIManager : Singleton<GameGUIManager>, ILocalizedTexts
{
    public SceneObject? homeGui;
    public SceneObject? gameGui;
    public Transform? lifeGrid;
    public SceneObject? lifeIcon;
    public ImageFilled? levelInfo;
    public Text? levelCountingText;
    public Text? xpCountingText;
    public ImageFilled? hpInfo;
    public Text? hpCountingText;
    public Text? coinsCountingText;
    public Text? reloadStateText;
    public Text? gunBulletsCountingText;
    public Text? gunLevelCountingText;
    public Transform? skillBtnGrid;
    public SkillButton? skillButtonTemplate;
    /// <summary>The keys of each place in the skill button row, in the order the buttons are made.</summary>
    public SkillKeys?[] skillButtonKeys = Array.Empty<SkillKeys?>();
    public SceneObject? skillDialogBtn;
    private Dialog? m_curDialog;
    /// <summary>
    /// Null until the first push, so a language switch before then leaves the label as it is.
    /// </summary>
    private int? m_shownLevel;
    private int? m_shownGunLevel;

    public Dialog? CurDialog
    {
        get => m_curDialog;
        set => m_curDialog = value;
    }

    protected override void OnCreated() => MakeSingleton(false);

    public void ShowGameGui(bool isShow)
    {
        // The two roots are switched as opposites, and the banner is shown only along with the
        // fight overlay.
        if (gameGui.Exists()) gameGui.SetActive(isShow);
        if (homeGui.Exists()) homeGui.SetActive(!isShow);
        if (isShow) AdsController.Ins.ShowBanner(1);
        else AdsController.Ins.HideBanner();
    }

    public void UpdateLifeInfo(int life)
    {
        if (!lifeGrid.Exists()) return;
        // Cleared before the icon is checked, so a count of zero or a missing icon leaves an empty
        // row, not an outdated one.
        Helper.ClearChilds(lifeGrid);
        if (!lifeIcon.Exists()) return;
        for (var i = 0; i < life; i++)
        {
            var icon = Runtime.Current.Clone(lifeIcon, Vector2.Zero, 0f);
            icon.Transform.SetParent(lifeGrid, true);
            // Position and scale are relative to the parent, so they are set after the icon joins
            // the grid.
            icon.Transform.LocalPosition = Vector2.Zero;
            icon.Transform.LocalScale = Vector2.One;
        }
    }

    public void UpdateLevelInfo(int curLevel, float curXp, float levelUpXp)
    {
        if (levelInfo.Exists()) levelInfo.UpdateValue(curXp, levelUpXp, false);
        // Remembered even when the label is missing. The xp numbers need no such copy, as their
        // text has no translated word.
        m_shownLevel = curLevel;
        SetText(levelCountingText, Locale.Text("level_txt") + " " + NumberForms.TwoDigit(curLevel));
        SetText(xpCountingText, NumberForms.TwoDigit(curXp) + " / " + NumberForms.TwoDigit(levelUpXp));
    }

    public void UpdateHpInfo(float curHp, float maxHp)
    {
        if (hpInfo.Exists()) hpInfo.UpdateValue(curHp, maxHp, false);
        SetText(hpCountingText, NumberForms.TwoDigit(curHp) + " / " + NumberForms.TwoDigit(maxHp));
    }

    public void UpdateCoinsCounting(int coins) => SetText(coinsCountingText, NumberForms.Grouped(coins));

    public void ShowReloadText(bool isShow)
    {
        if (reloadStateText.Exists()) reloadStateText.SceneObject.SetActive(isShow);
    }

    public void UpdateGunLevelCounting(int level)
    {
        m_shownGunLevel = level;
        SetText(gunLevelCountingText, Locale.Text("gun_level_txt") + " " + NumberForms.TwoDigit(level));
    }

    /// <summary>A language switch writes the level words again in the new language.</summary>
    public void UpdateLocale()
    {
        if (m_shownLevel is { } level) SetText(levelCountingText, Locale.Text("level_txt") + " " + NumberForms.TwoDigit(level));
        if (m_shownGunLevel is { } gunLevel) UpdateGunLevelCounting(gunLevel);
    }

    public void UpdateGunBulletsCounting(int bullets) => SetText(gunBulletsCountingText, BulletCountTexts.For(bullets));

    /// <summary>One button per live active skill that has an unlocked saved record, each with the keys of its place.</summary>
    public void DrawSkillButtonGrid()
    {
        Helper.ClearChilds(skillBtnGrid);
        // Counts buttons made, not skills looked at, so a skipped skill uses up no keys. With
        // three skills and the second locked, the third gets skillButtonKeys[1]. Buttons past the
        // end of the array get null.
        var place = 0;
        var data = GameData.Ins;
        var pools = Tarn.SPM.PoolersManager.Ins;
        foreach (var skill in SkillsManager.Ins.activeSkills)
        {
            if (!skill.Exists()) continue;
            // The skill type is read from the pool's template for this id, so a skill without a
            // template gets no button.
            var template = pools.GetTemplate(Tarn.SPM.PoolerTarget.NONE, skill.id)?.GetComponent<SkillBase>();
            var record = data.GetItemData(data.skillDatas, skill.id);
            // The saved record decides too: a skill that is live but has no record, or one not
            // unlocked, is passed over.
            if (record is null || template is null || template.type != SkillType.ACTIVE || record.unlocked != 1) continue;
            if (!skillBtnGrid.Exists() || !skillButtonTemplate.Exists()) continue;
            var button = Runtime.Current.Clone(skillButtonTemplate.SceneObject, Vector2.Zero, 0f).GetComponent<SkillButton>();
            if (button is null) continue;
            Helper.AssignToRoot(skillBtnGrid, button.Transform, Vector2.One);
            button.Init(skill.id);
            button.SetKeys(place < skillButtonKeys.Length ? skillButtonKeys[place] : null);
            place++;
        }
        ShowSkillDialogBtn();
    }

    public void ShowSkillDialogBtn()
    {
        // Goes by the length of the active skill list, not by the buttons drawn, so it can show
        // while the grid is empty because its skills were all skipped.
        if (skillDialogBtn.Exists()) skillDialogBtn.SetActive(SkillsManager.Ins.activeSkills.Count > 0);
    }

    private static void SetText(Text? label, string value)
    {
        if (label.Exists()) label.Value = value;
    }
}
