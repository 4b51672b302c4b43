/*
 * Exercises the queries and recovery of SkillsManager: whether a skill is triggering, lookups by
 * id, and restarting cooldowns that lost their routine. Each test starts its own GameHost, sets
 * the hero's level before PlayGame when it needs an unlocked skill, and then drives skills by hand
 * and by host time.
 */
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Skills;

public class SkillQueryTests
{
    [Fact]
    public void Only_an_active_skill_in_its_active_period_counts_as_triggering()
    {
        using var game = new GameHost();
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.GetItem(PoolIds.MagnetSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        var skills = SkillsManager.Ins;
        // The magnet runs by itself once play starts, yet being passive it must not count as
        // triggering.
        Assert.True(skills.GetActiveSkill(PoolIds.MagnetSkill)!.IsActive);
        Assert.False(skills.HasSkillTriggering());

        skills.GetActiveSkill(PoolIds.BombSkill)!.Trigger();
        Assert.True(skills.HasSkillTriggering());

        skills.ResetToDefault();
        Assert.False(skills.HasSkillTriggering());
        // The reset ends the active period but not the cooldown, so the bomb is not ready again at
        // once.
        Assert.True(skills.GetActiveSkill(PoolIds.BombSkill)!.IsInCooldown);
    }

    [Fact]
    public void Lookups_miss_cleanly_for_unknown_ids()
    {
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        Assert.Null(SkillsManager.Ins.GetItem("NoSuchSkill"));
        // The bomb is a known skill, but the hero's level was not raised here, so it is not among
        // the active ones.
        Assert.Null(SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill));
    }

    [Fact]
    public void Recover_restarts_a_dropped_cooldown_in_full_and_leaves_an_idle_skill_idle()
    {
        using var game = new GameHost();
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.GetItem(PoolIds.BombSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        var bomb = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!;
        // Nothing is cooling down yet, and Recover must not start a cooldown that was never due.
        SkillsManager.Ins.Recover();
        Assert.False(bomb.IsInCooldown);

        bomb.Trigger();
        var cooldown = bomb.stats!.cooldownTime;
        game.Host.Run(cooldown * 0.75f);
        // Switching the object off drops its routines and leaves it cooling down for ever.
        bomb.SceneObject.SetActive(false);
        bomb.SceneObject.SetActive(true);
        // A whole further cooldown passes without ending it, proving that the routine is gone and
        // not merely late.
        game.Host.Run(cooldown);
        Assert.True(bomb.IsInCooldown);
        SkillsManager.Ins.Recover();
        Assert.Equal(0f, bomb.CurCooldownTime);
        // Only a quarter was left before the interruption, so still cooling after half shows that
        // the wait began anew. The next run brings the total to 1.1 cooldowns, just past the end.
        game.Host.Run(cooldown * 0.5f);
        Assert.True(bomb.IsInCooldown);
        game.Host.Run(cooldown * 0.6f);
        Assert.False(bomb.IsInCooldown);
    }
}
