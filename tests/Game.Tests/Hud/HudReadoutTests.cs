/*
 * Checks the text of the hit point counter: how fractions and negative values are written, and
 * that a level-up puts the new maximum on it within one step. Both tests run under the invariant
 * culture, so the expected strings do not depend on the machine's region.
 */
using Tarn.Brawlet.Tests.StatRecords;

namespace Tarn.Brawlet.Tests.Hud;

public class HudReadoutTests
{
    /// <summary>
    /// Halves round away from zero, so -0.5 reads -01 and 7.5 reads 08. -0.4 rounds to zero and has
    /// to lose its sign.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, 100f, "00 / 100")]
    [InlineData(-0.5f, 100f, "-01 / 100")]
    [InlineData(0.4f, 100f, "00 / 100")]
    [InlineData(7.5f, 100f, "08 / 100")]
    [InlineData(-3f, 100f, "-03 / 100")]
    public void The_hit_point_counter_rounds_before_it_signs(float hp, float max, string expected)
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();

        GameGUIManager.Ins.UpdateHpInfo(hp, max);

        Assert.Equal(expected, GameGUIManager.Ins.hpCountingText!.Value);
    }

    [Fact]
    public void A_level_up_shows_the_new_hit_point_maximum_at_once()
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        game.Host.Step();
        var hero = GameManager.Ins.Player!;
        var before = hero.CurStats!.hp;

        hero.AddXp(hero.CurStats.levelUpXp);
        game.Host.Step();

        var stats = hero.CurStats!;
        Assert.Equal(2, stats.level);
        Assert.True(stats.hp > before, "the level-up did not raise the maximum");
        Assert.Equal($"{hero.CurHp:00} / {stats.hp:00}", GameGUIManager.Ins.hpCountingText!.Value);
    }
}
