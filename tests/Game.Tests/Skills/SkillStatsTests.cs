/*
 * Tests the skill records without playing a skill: upgrade arithmetic and its refusals, the
 * percentage text of the coin bonus, and the key order of the JSON. Upgrade takes its price from
 * GameData.Ins.coins, so those tests open a GameHost and set the balance first. The JSON test
 * needs no game.
 */
namespace Tarn.Brawlet.Tests.Skills;

public class SkillStatsTests
{
    /// <summary>
    /// Round numbers with a growth value for each stat, so expected results can be worked out by
    /// hand. The price of 50 is what the coin balances in the tests are chosen against.
    /// </summary>
    private static BombStats Bomb(int level, float cooldown = 8f) => new()
    {
        level = level, maxLevel = 10, upgradePrice = 50, priceUp = 25,
        cooldownTime = cooldown, cooldownTimeUp = 4f,
        damage = 100f, damageUp = 40f, damageRadius = 2f, damageRadiusUp = 1f,
    };

    /// <summary>
    /// The factor is a quarter per level held before the upgrade. From level 3 it is 0.75: damage
    /// 100 + 40 × 0.75 = 130, radius 2.75, cooldown 8 − 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(3, 0.75f)]
    public void A_bomb_level_grows_damage_and_radius_and_shrinks_the_cooldown_by_the_levels_factor(int from, float factor)
    {
        using var game = new GameHost();
        GameData.Ins.coins = 50;
        var stats = Bomb(from);

        stats.Upgrade("SkillBomb", null, null);

        Assert.Equal(0, GameData.Ins.coins);
        Assert.Equal(from + 1, stats.level);
        Assert.Equal(100f + 40f * factor, stats.damage, 4);
        Assert.Equal(2f + factor, stats.damageRadius, 4);
        Assert.Equal(8f - 4f * factor, stats.cooldownTime, 4);
        // The price grows with the level just reached, not the old one: from level 3 it becomes 50
        // + 25 × 4 = 150.
        Assert.Equal(50 + 25 * (from + 1), stats.upgradePrice);
    }

    [Fact]
    public void A_cooldown_that_would_go_below_zero_stops_at_zero()
    {
        using var game = new GameHost();
        GameData.Ins.coins = 50;
        // With one second left and 4 × factor to take off, a factor above 0.25 goes below zero,
        // and level 5 is well past that.
        var stats = Bomb(5, cooldown: 1f);
        stats.Upgrade("SkillBomb", null, null);
        Assert.Equal(0f, stats.cooldownTime);
    }

    [Fact]
    public void Too_few_coins_or_the_top_level_change_nothing_and_report_failure()
    {
        using var game = new GameHost();
        // One coin short of the price, the closest balance that must be refused.
        GameData.Ins.coins = 49;
        var poor = Bomb(1);
        var failed = 0;
        poor.Upgrade("SkillBomb", null, () => failed++);
        // Plenty of coins, so only the level, equal to maxLevel, can cause the second refusal. The
        // balance must then still be 1000.
        GameData.Ins.coins = 1000;
        var top = Bomb(10);
        top.Upgrade("SkillBomb", null, () => failed++);
        Assert.Equal(2, failed);
        Assert.Equal(1, poor.level);
        Assert.Equal(1000, GameData.Ins.coins);
    }

    /// <summary>
    /// A rate of 0.2501 is 25.01 percent and shows as 26, while an exact 25 stays 25 and is not
    /// pushed up by float error.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 25f)]
    [InlineData(0.2501f, 26f)]
    public void The_coin_bonus_row_shows_whole_percentages_rounded_up(float rate, float shown)
    {
        using var game = new GameHost();
        var stats = new ExtraCoinsStats { level = 1, bonusRate = rate, bonusRateUp = 0.1f };
        stats.LoadStatInfos();
        var row = Assert.Single(stats.StatInfos);
        Assert.EndsWith(" : " + shown.ToString("F0", System.Globalization.CultureInfo.CurrentCulture) + "%", row.baseValueInfo!.ToString());
    }

    [Fact]
    public void The_record_json_keeps_the_shared_keys_before_the_kinds_own()
    {
        var json = new MaganetStats { searchRadius = 3f }.ToJson();
        Assert.True(json.IndexOf("\"priceUp\"", StringComparison.Ordinal) < json.IndexOf("\"searchRadius\"", StringComparison.Ordinal));
        // Pins the very start of the text, so the first key and the absence of whitespace before
        // it are fixed too.
        Assert.StartsWith("{\"timeTrigger\"", json);
    }
}
