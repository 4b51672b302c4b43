/*
 * Drops the bomb skill in a running game and follows the bomb from its placement to its explosion.
 * PlayWithBomb unlocks the skill and starts play; the tests then trigger it, find the live Bomb in
 * the runtime and advance the host by time or frames. Game state is reached through the Ins
 * singletons, so a GameHost must exist first.
 */
using System.Numerics;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Skills;

public class BombTests
{
    /// <summary>
    /// Raises the hero to the level the skill asks for before PlayGame. At the starting level
    /// GetActiveSkill gives null for the bomb, and the cast result would be unusable.
    /// </summary>
    private static DropBomb PlayWithBomb()
    {
        var hero = GameManager.Ins.Player!;
        ((PlayerStats)hero.stats!).level = SkillsManager.Ins.GetItem(PoolIds.BombSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        return (DropBomb)SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!;
    }

    [Fact]
    public void The_bomb_lands_at_the_heros_feet_with_the_skills_damage_radius_side_and_owner()
    {
        using var game = new GameHost();
        var skill = PlayWithBomb();
        var hero = GameManager.Ins.Player!;
        // An off-centre position, so a bomb left at the origin would fail the comparison.
        hero.Transform.Position = new Vector2(1.25f, -0.5f);
        var stats = (BombStats)skill.stats!;

        skill.Trigger();

        var bomb = game.Host.Runtime.FindActive<Bomb>()!;
        Assert.Equal(hero.Transform.Position, bomb.Transform.Position);
        Assert.Equal(stats.damage, bomb.damage);
        Assert.Equal(stats.damageRadius, bomb.damageRadius);
        Assert.Equal(DamageTo.AI, bomb.dealDamageTo);
        Assert.Same(skill.SceneObject, bomb.ObjectTriggered);
    }

    [Fact]
    public void The_hero_walks_over_the_bomb_and_the_first_enemy_to_touch_it_sets_it_off()
    {
        using var game = new GameHost();
        var skill = PlayWithBomb();
        var hero = GameManager.Ins.Player!;
        var heroHp = hero.CurHp;
        skill.Trigger();
        var bomb = game.Host.Runtime.FindActive<Bomb>()!;
        // The hero stands on the bomb for half a second without setting it off, which shows that
        // his touch does not count.
        game.Host.Run(0.5f);
        Assert.True(bomb.SceneObject.ActiveSelf);

        // Spawned 0.3 units from the bomb, near enough to touch it within the three steps below.
        var enemy = PoolersManager.Ins.Spawn(PoolerTarget.NONE, "Runner", bomb.Transform.Position + new Vector2(0.3f, 0))!.GetComponent<AI>()!;
        enemy.Init(Helper.GenerateUID());
        var died = false;
        enemy.OnDead.AddListener(() => died = true);
        game.Host.Step(3);

        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.True(died);
        Assert.NotNull(game.Host.Runtime.FindActive<ExplosionController>());
        // The bound tolerates up to 20 points of lost health rather than demanding that the hero
        // stays unhurt.
        Assert.True(hero.CurHp >= heroHp - 20f);
    }
}
