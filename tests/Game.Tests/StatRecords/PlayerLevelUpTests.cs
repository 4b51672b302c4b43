namespace Tarn.Brawlet.Tests.StatRecords;

public class PlayerLevelUpTests
{
    // The hero starts with hp 100, xpUp 40, hpUp 20; the factor of level L is (L / 2 - 0.5) * 0.5.
    [Theory]
    [InlineData(1, 100f, 100f, 10, 2, 0f, 110f, 105f, "2")] // exactly the threshold: one level, nothing left over
    [InlineData(1, 335f, 100f, 10, 4, 5f, 150f, 125f, "2,3,4")] // crosses 100, then 110, then 120 (factors 0.25, 0.25, 0.75)
    [InlineData(0, 100f, 100f, 10, 1, 0f, 90f, 95f, "1")] // the first level has the factor -0.25
    [InlineData(3, 1000f, 120f, 4, 4, 880f, 150f, 115f, "4")] // stops at the top level and keeps the rest
    [InlineData(5, 1000f, 100f, 5, 5, 1000f, 100f, 100f, "")] // at the top level experience only grows
    [InlineData(1, 99.5f, 100f, 10, 1, 99.5f, 100f, 100f, "")] // just short of the threshold
    public void Experience_buys_one_level_per_threshold_each_raised_by_the_step_before(
        int level, float xp, float levelUpXp, int maxLevel,
        int expectedLevel, float expectedXp, float expectedLevelUpXp, float expectedHp, string expectedSuccessLevels)
    {
        using var game = new SavedGame();
        var hero = Records.Hero(level, xp, levelUpXp, maxLevel);
        var seenLevels = new List<int>();
        var failed = 0;

        hero.Upgrade(Records.HeroId, () => seenLevels.Add(hero.level), () => failed++);

        Assert.Equal(expectedLevel, hero.level);
        Assert.Equal(expectedXp, hero.xp, 4);
        Assert.Equal(expectedLevelUpXp, hero.levelUpXp, 4);
        Assert.Equal(expectedHp, hero.hp, 4);
        Assert.Equal(expectedSuccessLevels, string.Join(",", seenLevels));
        Assert.Equal(0, failed);

        var saved = SavedGame.SavedRecord(SavedGame.PlayerList, Records.HeroId);
        if (seenLevels.Count == 0)
        {
            Assert.Null(saved);
            return;
        }
        Assert.NotNull(saved);
        Assert.Equal(expectedLevel, (int)saved["level"]!);
        Assert.Equal(expectedXp, (float)saved["xp"]!, 4);
        Assert.Equal(expectedLevelUpXp, (float)saved["levelUpXp"]!, 4);
        Assert.Equal(expectedHp, (float)saved["hp"]!, 4);
    }

    [Theory]
    [InlineData(0f, 50f)] // no threshold at all
    [InlineData(-5f, 50f)] // a threshold that adds experience
    [InlineData(1e-6f, 1e6f)] // a threshold too small to change the experience
    public void A_threshold_that_cannot_end_the_loop_gives_one_level_per_gain_and_one_save(float levelUpXp, float xp)
    {
        using var game = new SavedGame();
        var hero = Records.Hero(level: 5, xp: xp, levelUpXp: levelUpXp, maxLevel: int.MaxValue);
        hero.xpUp = 0f;
        var levels = 0;

        hero.Upgrade(Records.HeroId, () => levels++, null);

        Assert.Equal(6, hero.level);
        Assert.Equal(1, levels);
        Assert.Equal(6, (int)SavedGame.SavedRecord(SavedGame.PlayerList, Records.HeroId)!["level"]!);
    }

    [Fact]
    public void Several_levels_in_one_gain_save_once_after_the_last()
    {
        using var game = new SavedGame();
        var hero = Records.Hero(level: 1, xp: 335f);
        var savedAtCallback = new List<bool>();

        hero.Upgrade(Records.HeroId, () =>
        {
            savedAtCallback.Add(SavedGame.SavedRecord(SavedGame.PlayerList, Records.HeroId) is not null);
        }, null);

        Assert.Equal([false, false, false], savedAtCallback);
        Assert.Equal(4, (int)SavedGame.SavedRecord(SavedGame.PlayerList, Records.HeroId)!["level"]!);
    }
}
