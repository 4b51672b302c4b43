using System.Numerics;
using Engine;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// Spends coins on the hero's next gun level. The game stands still while it is open and
/// resumes only once the hide animation is over and the dialog is gone.
/// </summary>
public class GunUpgradeDialog : PricedUpgradeDialog
{
    public const string UpKey = "gun_up_txt";
    public const string MaxCaptionKey = "gun_max_caption_txt";

    public StatInfoItem? itemUITemplate;
    private Weapon? m_weapon;

    public override bool PausesGame => true;

    public override void Show()
    {
        base.Show();
        Time.TimeScale = 0f;
        m_weapon = GameManager.Ins.Player?.CurWeapon;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var stats = m_weapon.Exists() ? m_weapon.stats : null;
        if (stats is null) return;
        stats.LoadStatInfos();
        var rows = stats.StatInfos;

        var atTop = stats.IsMaxLevel();
        ShowPrice(atTop ? Locale.Text(MaxCaptionKey) : Locale.Text(UpKey) + " [" + NumberForms.Grouped(stats.upgradePrice) + "$]", atTop);

        if (rows is null || !statGrid.Exists() || !itemUITemplate.Exists()) return;
        Helper.ClearChilds(statGrid);
        foreach (var row in rows)
        {
            var item = Clone(itemUITemplate.SceneObject, Vector2.Zero, 0f).GetComponent<StatInfoItem>();
            if (!item.Exists()) continue;
            Helper.AssignToRoot(statGrid, item.Transform, Vector2.One);
            item.UpdateStat(row.baseValueInfo?.ToString() ?? "", row.upValueInfo?.ToString() ?? "");
        }
    }

    /// <summary>Bound to the upgrade button. Too few coins or the top level leave everything as it was, silently.</summary>
    public void Upgrade()
    {
        var stats = m_weapon.Exists() ? m_weapon.stats : null;
        var hero = GameManager.Ins.Player;
        if (stats is null || hero is null) return;
        stats.Upgrade(hero.weaponPool, OnUpgraded, null);
    }

    protected override void OnDialogCompleteClosed()
    {
        base.OnDialogCompleteClosed();
        Time.TimeScale = 1f;
    }

    private void OnUpgraded()
    {
        UpdateUI();
        if (!m_weapon.Exists() || m_weapon.stats is null) return;
        var hud = GameGUIManager.Ins;
        hud.UpdateCoinsCounting(GameData.Ins.coins);
        hud.UpdateGunBulletsCounting(m_weapon.CurBullets);
        hud.UpdateGunLevelCounting(m_weapon.stats.level);
        var audio = AudioController.Ins;
        audio.PlaySound(audio.upgradeSuccess);
    }
}
