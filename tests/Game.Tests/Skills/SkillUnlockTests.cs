/*
 * Checks which skills the hero's level unlocks, in which order they spawn, which of them get saved
 * records and when a skill button works. Most tests go through PlayAtLevel, which sets the hero's
 * level and starts play, and then compare LiveIds with TableOrder. Unlock levels are read from the
 * skill table rather than written here, so the tests follow changes to its numbers.
 */
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Skills;

public class SkillUnlockTests
{
    /// <summary>
    /// The order is part of the expectation: tests compare the live skills with this array element
    /// by element.
    /// </summary>
    private static readonly string[] TableOrder = { PoolIds.BombSkill, PoolIds.MagnetSkill, PoolIds.CoinBonusSkill };

    private static int UnlockLevel(string id) => SkillsManager.Ins.GetItem(id)!.playerLevel;

    /// <summary>
    /// The level has to be written before PlayGame, because starting play is what spawns the skills
    /// unlocked so far.
    /// </summary>
    private static void PlayAtLevel(int level)
    {
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = level;
        GameManager.Ins.PlayGame();
    }

    private static string[] LiveIds() => SkillsManager.Ins.activeSkills.Select(s => s!.id).ToArray();

    [Fact]
    public void The_table_unlocks_the_skills_at_rising_levels_above_the_first()
    {
        using var game = new GameHost();
        var levels = TableOrder.Select(UnlockLevel).ToArray();
        Assert.True(levels[0] > 1);
        Assert.Equal(levels.OrderBy(l => l), levels);
    }

    [Fact]
    public void Play_spawns_every_skill_unlocked_up_to_the_heros_level_in_table_order_and_one_button_for_the_bomb()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        game.Host.Step();

        Assert.Equal(TableOrder, LiveIds());
        var buttons = game.Host.Runtime.FindAllActive<SkillButton>();
        Assert.Single(buttons);
        // Nothing has pressed or triggered anything here, so the magnet must have become active by
        // itself after spawning.
        Assert.True(SkillsManager.Ins.GetActiveSkill(PoolIds.MagnetSkill)!.IsActive);
    }

    [Fact]
    public void A_skill_unlocks_at_exactly_its_level_and_is_not_spawned_twice()
    {
        using var game = new GameHost();
        // One level short of the bomb nothing may spawn; the gain below is one full threshold and
        // lifts the hero onto the unlock level.
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill) - 1);
        Assert.Empty(SkillsManager.Ins.activeSkills);

        var hero = GameManager.Ins.Player!;
        var stats = hero.CurStats!;
        hero.AddXp(stats.levelUpXp);
        Assert.Equal(new[] { PoolIds.BombSkill }, LiveIds());
        Assert.Empty(SkillsManager.Ins.GetUnlockedSkills(stats.level + 100));
    }

    [Fact]
    public void Two_levels_in_one_gain_spawn_the_skills_of_both_levels_in_order()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var hero = GameManager.Ins.Player!;
        var stats = hero.CurStats!;
        var target = UnlockLevel(PoolIds.CoinBonusSkill);
        // Adds up the thresholds between the two levels. With a threshold of 100, a step of 40 and
        // level 1 as the start, reaching level 4 would take 100 + 110 + 120 = 330.
        var xp = 0f;
        var required = stats.levelUpXp;
        // Mirrors the hero's rule: each level raises the threshold of the next.
        for (var level = stats.level + 1; level <= target; level++)
        {
            xp += required;
            required += Helper.UpgradeForm(level) * stats.xpUp;
        }
        // One call carries the whole sum, so the hero crosses several thresholds at once and the
        // skills of each level passed must spawn, not just those of the last.
        hero.AddXp(xp);

        Assert.Equal(target, stats.level);
        Assert.Equal(TableOrder, LiveIds());
    }

    [Fact]
    public void The_first_run_seeds_an_unlocked_record_for_every_skill_before_play()
    {
        using var game = new GameHost();
        Assert.True(Prefs.IsFirstTime);
        // Level 1 lies below the first unlock, so no skill spawns and the records found below can
        // only come from the first-run seeding.
        PlayAtLevel(1);
        var data = GameData.Ins;
        foreach (var id in TableOrder)
        {
            var item = data.GetItemData(data.skillDatas, id);
            Assert.NotNull(item);
            Assert.Equal(1, item.unlocked);
            Assert.Contains("\"cooldownTime\"", item.stats);
        }
    }

    [Fact]
    public void Without_the_first_run_flag_only_spawned_skills_get_records()
    {
        using var game = new GameHost();
        // Clearing the flag before play skips the seeding. The bomb still gets a record because it
        // spawns, while the magnet, still locked, gets none.
        Prefs.IsFirstTime = false;
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var data = GameData.Ins;
        Assert.NotNull(data.GetItemData(data.skillDatas, PoolIds.BombSkill));
        Assert.Null(data.GetItemData(data.skillDatas, PoolIds.MagnetSkill));
    }

    [Theory]
    [InlineData(GameState.PLAYING, true)]
    [InlineData(GameState.PAUSE, false)]
    [InlineData(GameState.GAMEOVER, false)]
    public void A_skill_button_fires_its_skill_only_while_playing(GameState state, bool fires)
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        game.Host.Step();
        // The state changes only after the button exists. Invoking OnClick directly leaves input
        // handling out, so the state alone decides whether the bomb becomes active.
        GameManager.Ins.state = state;
        var button = game.Host.Runtime.FindActive<SkillButton>()!;
        button.btnComp!.OnClick.Invoke();
        Assert.Equal(fires, SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.IsActive);
    }
}
