/*
 * Covers buying weapon levels with coins, the growth of price and stats, the floors of fire rate
 * and reload time, and the text rows that show the next level's gain. The purchase tests set the
 * coins through SavedGame, call Upgrade on a gun from Records, and compare the gun, the coins in
 * memory and the stored document. The row tests pin the culture first, because the expected texts
 * contain decimal points.
 */
using Engine.Json;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.StatRecords;

public class WeaponUpgradeTests
{
    /// <summary>
    /// The price is 100 in each case, since Records.Gun sets it regardless of level. At level 4 of
    /// 5 a purchase still works; at 5 it is refused however many coins there are.
    /// </summary>
    [Theory]
    [InlineData(100, 1, true, 0)] // exactly the price
    [InlineData(99, 1, false, 99)] // one coin short
    [InlineData(1000, 5, false, 1000)] // already at the top level
    [InlineData(100, 4, true, 0)] // the last level can still be bought
    public void A_level_is_bought_only_with_enough_coins_below_the_top_level(int coins, int level, bool bought, int expectedCoins)
    {
        using var game = new SavedGame(coins);
        var gun = Records.Gun(level, maxLevel: 5);
        // Text copies of the gun and the stored document, taken so that a refused purchase can be
        // shown to change neither.
        var before = RecordJson.ToJson(gun);
        var documentBefore = Prefs.gameData;
        var successes = 0;
        var failures = 0;

        gun.Upgrade(Records.GunId, () => successes++, () => failures++);

        Assert.Equal(expectedCoins, GameData.Ins.coins);
        // Exactly one of the two callbacks runs, and it runs once.
        Assert.Equal((bought ? 1 : 0, bought ? 0 : 1), (successes, failures));
        if (!bought)
        {
            Assert.Equal(before, RecordJson.ToJson(gun));
            Assert.Equal(documentBefore, Prefs.gameData);
            return;
        }
        Assert.Equal(level + 1, gun.level);
        Assert.Equal(expectedCoins, (int)SavedGame.Document["coins"]!);
        Assert.Equal(level + 1, (int)SavedGame.SavedRecord(SavedGame.WeaponList, Records.GunId)!["level"]!);
    }

    /// <summary>
    /// The price grows by the new level times priceUp: 100 + 2 x 50 = 200, then 200 + 3 x 50 = 350.
    /// Each purchase pays the price from before the raise, so 300 coins drop to 200 and then to 0.
    /// </summary>
    [Fact]
    public void Two_upgrades_from_level_one_raise_the_price_by_two_then_three_steps_and_save_each_time()
    {
        using var game = new SavedGame(coins: 300);
        var gun = Records.Gun(level: 1);

        // Both callbacks may be null.
        gun.Upgrade(Records.GunId, null, null);

        // Level 2, factor 0.25.
        Assert.Equal((2, 200, 200), (gun.level, gun.upgradePrice, GameData.Ins.coins));
        // Bullets grow by the new level times bulletsUp, without the factor: 10 + 2 x 1 = 12, and
        // 12 + 3 x 1 = 15 on the next purchase.
        Assert.Equal(12, gun.bullets);
        Assert.Equal(12f, gun.damage, 5);
        Assert.Equal(0.45f, gun.fireRate, 5);
        Assert.Equal(0.9f, gun.reloadTime, 5);
        Assert.Equal(200, (int)SavedGame.Document["coins"]!);
        Assert.Equal(200, (int)SavedGame.SavedRecord(SavedGame.WeaponList, Records.GunId)!["upgradePrice"]!);

        gun.Upgrade(Records.GunId, null, null);

        // Level 3, factor 0.25 again.
        Assert.Equal((3, 350, 0), (gun.level, gun.upgradePrice, GameData.Ins.coins));
        Assert.Equal(15, gun.bullets);
        // Damage grows by factor times damageUp, 12 + 0.25 x 8 = 14, while fire rate and reload
        // time shrink by the same factor times their own steps.
        Assert.Equal(14f, gun.damage, 5);
        Assert.Equal(0.4f, gun.fireRate, 5);
        Assert.Equal(0.8f, gun.reloadTime, 5);
        Assert.Equal(0, (int)SavedGame.Document["coins"]!);
        var saved = SavedGame.SavedRecord(SavedGame.WeaponList, Records.GunId)!;
        Assert.Equal((3, 350, 15), ((int)saved["level"]!, (int)saved["upgradePrice"]!, (int)saved["bullets"]!));
    }

    /// <summary>
    /// Level 3 leads to level 4 with the factor 0.75. In the first case 0.4 - 0.75 would be -0.35
    /// and is held at 0.1, and 0.5 - 0.75 is held at 0. In the second, 1 - 0.75 x 0.4 gives 0.7.
    /// With the factor -0.25 the step is added instead: 0.3 + 0.25 x 0.4 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(3, 0.4f, 1f, 0.5f, 1f, 0.1f, 0f)] // factor 0.75 would take both below their floors
    [InlineData(3, 1f, 0.4f, 2f, 0.4f, 0.7f, 1.7f)] // both stay above
    [InlineData(0, 0.3f, 0.4f, 0.5f, 0.4f, 0.4f, 0.6f)] // the first level (factor -0.25) makes the gun slower
    public void Fire_rate_never_drops_below_a_tenth_and_reload_below_zero(
        int level, float fireRate, float fireRateUp, float reloadTime, float reloadTimeUp, float expectedFireRate, float expectedReload)
    {
        using var game = new SavedGame(coins: 1000);
        var gun = Records.Gun(level);
        gun.fireRate = fireRate;
        gun.fireRateUp = fireRateUp;
        gun.reloadTime = reloadTime;
        gun.reloadTimeUp = reloadTimeUp;

        gun.Upgrade(Records.GunId, null, null);

        Assert.Equal(level + 1, gun.level);
        // A value held at its floor must match it exactly; a computed one is compared to five
        // decimals because of float rounding.
        if (expectedFireRate == WeaponStats.MinFireRate) Assert.Equal(expectedFireRate, gun.fireRate);
        else Assert.Equal(expectedFireRate, gun.fireRate, 5);
        if (expectedReload == 0f) Assert.Equal(0f, gun.reloadTime);
        else Assert.Equal(expectedReload, gun.reloadTime, 5);
    }

    [Theory]
    [InlineData("English", "Damage : 12.500 | +2.000", "Bullets : 10 | +6", "Fire rate : 0.450s | -0.050s", "Reload : 0.900s | -0.100s")]
    [InlineData("French", "Dégâts : 12.500 | +2.000", "Balles : 10 | +6", "Cadence : 0.450s | -0.050s", "Rechargement : 0.900s | -0.100s")]
    public void Stat_rows_show_the_value_and_what_the_next_level_adds_in_the_current_language(
        string language, string damageRow, string bulletsRow, string fireRateRow, string reloadRow)
    {
        using var culture = new InvariantCultureScope();
        using var game = new SavedGame();
        // The language is set before LoadStatInfos builds the rows. The culture stays invariant,
        // so the French rows keep the decimal point too.
        Locale.Reset();
        Locale.CurrentLanguage = language;
        var gun = Records.Gun(level: 1);
        gun.damage = 12.5f;
        gun.damageUp = 8f;
        gun.bullets = 10;
        gun.bulletsUp = 3;
        gun.fireRate = 0.45f;
        gun.fireRateUp = 0.2f;
        gun.reloadTime = 0.9f;
        gun.reloadTimeUp = 0.4f;

        gun.LoadStatInfos();

        // The next level is 2: damage adds 0.25 x damageUp, bullets add 2 x bulletsUp.
        Assert.Equal(new[] { damageRow, bulletsRow, fireRateRow, reloadRow },
            gun.StatInfos.Select(row => $"{row.baseValueInfo} | {row.upValueInfo}"));
        // The numeric gains of the first two rows, damage and bullets, are checked apart from
        // their text.
        Assert.Equal(new[] { 2f, 6f }, gun.StatInfos.Take(2).Select(row => row.upValue));
    }

    /// <summary>
    /// The number of digits fixes the decimals of both texts, and the suffix follows both numbers.
    /// The prefix goes only before the gain and is plain text: the reload case passes a positive
    /// 0.1 and gets its minus sign from the prefix.
    /// </summary>
    [Theory]
    [InlineData("x", 12.5f, 0.25f, 3, "", "+", "x : 12.500", "+0.250")]
    [InlineData("Bullets", 12f, 3f, 0, "", "+", "Bullets : 12", "+3")]
    [InlineData("Reload", 0.9f, 0.1f, 3, "s", "-", "Reload : 0.900s", "-0.100s")]
    public void A_stat_row_reads_label_colon_value_with_fixed_decimals(
        string label, float value, float up, int digits, string suffix, string prefix, string expectedBase, string expectedUp)
    {
        using var culture = new InvariantCultureScope();

        var row = new StatInfo(label, value, up, digits, suffix, prefix);

        Assert.Equal((expectedBase, expectedUp), (row.baseValueInfo!.ToString(), row.upValueInfo!.ToString()));
    }
}
