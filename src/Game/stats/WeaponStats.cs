/*
 * Holds the gun's numbers, the purchase that improves them and the rows that show them. Upgrade
 * pays through TryPayForLevel, applies the steps and saves; LoadStatInfos previews those steps for
 * the next level.
 */
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The gun's record: magazine, time between shots, reload, damage, and the coin-bought levels.</summary>
public class WeaponStats : Stats
{
    /// <summary>
    /// Fire rate is the time between shots, so upgrades lower it and this is the floor they stop
    /// at.
    /// </summary>
    public const float MinFireRate = 0.1f;

    public int bullets;
    public float fireRate;
    public float reloadTime;
    public float damage;
    public int level;
    public int maxLevel;
    public int bulletsUp;
    public int upgradePrice;
    public float fireRateUp;
    public float reloadTimeUp;
    public float damageUp;
    public int priceUp;

    /// <summary>
    /// Magazine size grows by the plain level number, while the steps below go through S.
    /// </summary>
    public int bulletsUpInfo => bulletsUp * (level + 1);
    public float damageUpInfo => damageUp * S(level + 1);
    public float fireRateUpInfo => fireRateUp * S(level + 1);
    public float ReloadTimeUpInfo => reloadTimeUp * S(level + 1);

    public override bool IsMaxLevel() => level >= maxLevel;

    public override void Load(string id) => LoadFrom(GameData.Ins.weaponDatas, id);

    public override void Save(string id) => SaveTo(GameData.Ins.weaponDatas, id);

    /// <summary>Buys one level with coins; the lowered balance is saved with the record.</summary>
    public override void Upgrade(string id, Action? Success, Action? Failed)
    {
        if (!TryPayForLevel(upgradePrice, Failed)) return;
        // All steps use the level being bought. From level 2, a bulletsUp of 2 adds 6 bullets and
        // a priceUp of 10 adds 30 to the price.
        var next = level + 1;
        bullets += bulletsUp * next;
        damage += S(next) * damageUp;
        fireRate = Math.Max(fireRate - S(next) * fireRateUp, MinFireRate);
        reloadTime = Math.Max(reloadTime - S(next) * reloadTimeUp, 0f);
        upgradePrice += priceUp * next;
        // Set before Success and Save, so the callback and the stored record both have the new
        // level.
        level = next;
        Success?.Invoke();
        Save(id);
    }

    /// <summary>
    /// The rows are a snapshot; call this again after an upgrade to refresh them.
    /// </summary>
    public override void LoadStatInfos()
    {
        StatInfos = new List<StatInfo>
        {
            new(Locale.Text("damage_txt"), damage, damageUpInfo, 3, "", "+"),
            new(Locale.Text("bullets_txt"), bullets, bulletsUpInfo, 0, "", "+"),
            new(Locale.Text("fire_rate_txt"), fireRate, fireRateUpInfo, 3, "s", "-"),
            new(Locale.Text("reload_txt"), reloadTime, ReloadTimeUpInfo, 3, "s", "-"),
        };
    }
}
