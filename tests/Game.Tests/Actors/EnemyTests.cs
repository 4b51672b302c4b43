/*
 * Checks enemies in a HeroArena: their scaling with the hero's level, their reuse from a pool, and
 * their movement towards or away from the hero. An enemy takes its scaled values when it is
 * spawned, so the hero's level has to be set first. Movement tests run one Tick and then read the
 * rigid body's velocity.
 */
using System.Numerics;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Actors;

public class EnemyTests
{
    /// <summary>The factor f = UpgradeForm(L + 1) for the hero's level L.</summary>
    [Theory]
    [InlineData(0, -0.25f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.25f)]
    [InlineData(4, 0.75f)]
    public void Init_scales_hp_damage_and_experience_with_the_heros_level(int heroLevel, float f)
    {
        using var arena = new HeroArena();
        arena.Hero.CurStats!.level = heroLevel;

        var brute = arena.Enemy("Brute", new Vector2(8, 0));

        var stats = (EnemyStats)brute.stats!;
        Assert.Equal(stats.hp + stats.hpUp * f, brute.CurHp, 4);
        Assert.Equal(stats.damage + stats.damageUp * f, brute.CurDamage, 4);
        // At level 0 the factor is negative and swaps the bounds: a bonus of 2 to 4 times -0.25
        // gives -0.5 to -1, so the smaller product has to be found anew.
        var (low, high) = (MathF.Min(stats.minXpBonus * f, stats.maxXpBonus * f), MathF.Max(stats.minXpBonus * f, stats.maxXpBonus * f));
        Assert.InRange(brute.XpBonus, low - 1e-4f, high + 1e-4f);
    }

    [Fact]
    public void A_pooled_enemy_pays_experience_and_drops_once_per_death_however_often_it_comes_back()
    {
        using var arena = new HeroArena();
        var xpEvents = 0;
        arena.Hero.OnAddXp.AddListener(() => xpEvents++);
        // A spawn rate of 1 and an amount of 1 are meant to make the drop certain, and the pool id
        // makes it countable.
        CollectablesManager.Ins.collectables = new CollectablesManager.CollectableItem?[]
        {
            new() { spawnRate = 1f, amount = 1, collectablePool = PoolIds.HitObstacle },
        };

        AI? first = null;
        for (var death = 1; death <= 3; death++)
        {
            var runner = arena.Enemy("Runner", new Vector2(8, 0));
            first ??= runner;
            // The same object must come back from the pool; with a new one, leftovers from an
            // earlier death would go untested.
            Assert.Same(first, runner);
            runner.TakeDamage(1e6f);
            Assert.Equal(death, xpEvents);
            // Earlier drops stay active, so the total grows by one per death; a double drop would
            // put it ahead of the death count.
            Assert.Equal(death, ActiveOf(PoolIds.HitObstacle));
        }
    }

    /// <summary>The hero stands at the origin on his invincible layer, so that an enemy on top of him is not pushed off.</summary>
    [Theory]
    [InlineData(3f, 0f, 1.5f, -1.5f)]
    [InlineData(3f, -1f, -1.5f, -1.5f)]
    [InlineData(-3f, 2f, -1.5f, 1.5f)]
    [InlineData(-3f, 0f, 1.5f, 1.5f)]
    [InlineData(0f, 0f, -1.5f, -1.5f)]
    [InlineData(0f, 0f, 1.5f, 1.5f)]
    public void An_enemy_runs_at_the_hero_facing_him_and_one_on_his_exact_spot_stands_and_keeps_its_facing(
        float x, float y, float scaleX, float expectedScaleX)
    {
        using var arena = new HeroArena();
        arena.Hero.SceneObject.Layer = arena.Hero.invincibleLayer;
        var runner = arena.Enemy("Runner", new Vector2(x, y));
        runner.Transform.LocalScale = new Vector2(scaleX, 2f);

        arena.Tick();

        // Only the sign of the x scale turns, negative when the hero is to the left; the sizes 1.5
        // and 2 must survive.
        Assert.Equal(new Vector2(expectedScaleX, 2f), runner.Transform.LocalScale);
        var velocity = runner.GetComponent<Engine.Physics.Rigidbody2D>()!.Velocity;
        // On the hero's own spot there is no direction, and normalizing a zero vector would give
        // NaN, so this case is checked apart.
        if (x == 0 && y == 0)
        {
            Assert.Equal(Vector2.Zero, velocity);
            return;
        }
        var towardsHero = Vector2.Normalize(-new Vector2(x, y));
        Assert.True(Vector2.Distance(towardsHero, Vector2.Normalize(velocity)) < 1e-3f, $"runs along {velocity}");
    }

    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(-2f, 0.5f)]
    public void A_knocked_back_enemy_moves_straight_away_from_the_hero_at_its_knockback_force_per_step(float x, float y)
    {
        using var arena = new HeroArena();
        var runner = arena.Enemy("Runner", new Vector2(x, y));
        runner.TakeDamage(1f);
        Assert.True(runner.IsKnockBack);

        arena.Tick();

        // The position is read after the tick, but movement straight away from the hero leaves the
        // direction unchanged: (3, 4) still gives (0.6, 0.8).
        var away = Vector2.Normalize(runner.Transform.Position - arena.Hero.Transform.Position);
        var expected = away * runner.stats!.knockbackForce * HeroArena.Frame;
        var velocity = runner.GetComponent<Engine.Physics.Rigidbody2D>()!.Velocity;
        Assert.True(Vector2.Distance(expected, velocity) < 1e-3f, $"expected {expected}, got {velocity}");
    }

    /// <summary>
    /// Counts the active objects whose Pooler carries the given id, passing over empty entries in
    /// the list.
    /// </summary>
    private static int ActiveOf(string pool) => PoolersManager.Ins.GetPooleds(PoolerTarget.NONE)!
        .Count(o => o is not null && o.ActiveSelf && o.GetComponent<Pooler>()?.id == pool);
}
