/*
 * Checks what bullets can and cannot hit at close range. One test lets the hero fire at a runner
 * standing against him, and the other casts a ray across a pickup to show that it reaches the
 * enemy behind.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Tests.Actors;
using Tarn.Brawlet.Tests.Collectables;

namespace Tarn.Brawlet.Tests.Combat;

public class BulletReachTests
{
    /// <summary>At 1.02 from the hero a Runner's body covers the gun's muzzle, so every bullet starts inside it.</summary>
    [Fact]
    public void A_runner_touching_the_hero_is_shot()
    {
        using var arena = new HeroArena(searchRange: 12f);
        var runner = arena.Enemy("Runner", new Vector2(1.02f, 0f));
        var hits = 0;
        runner.OnTakeDamage.AddListener(() => hits++);
        // Shots are counted apart from hits, so a failure tells a gun that never fired from
        // bullets that missed.
        var shots = 0;
        arena.Hero.CurWeapon!.OnTrigger.AddListener(() => shots++);

        arena.Run(1f);

        Assert.True(shots >= 1, "the hero never fired");
        Assert.True(hits >= 1, $"{shots} shots, none hit");
    }

    [Theory]
    [InlineData(PoolIds.Coin)]
    [InlineData(PoolIds.HealthPack)]
    [InlineData(PoolIds.ExtraLife)]
    public void A_pickup_on_the_ground_is_passed_by_the_bullet_sweep_and_still_found_by_the_magnet_query(string pool)
    {
        using var field = new PickupField();
        var pickup = field.Drop<Collectable>(pool, PickupField.OpenFloor);
        var enemy = new SceneObject("Enemy") { Tag = Tags.Enemy };
        enemy.Transform.Position = PickupField.OpenFloor + new Vector2(1f, 0f);
        enemy.AddComponent<CircleCollider2D>().Radius = 0.45f;
        field.Tick();

        // The ray starts one unit left of the pickup, crosses it, and meets the enemy's circle
        // after 2 - 0.45 = 1.55 units, within its length of 2.
        var sweep = Physics2D.Raycast(PickupField.OpenFloor - new Vector2(1f, 0f), Vector2.UnitX, 2f);

        Assert.Same(enemy, sweep?.SceneObject);
        // The overlap query must still see the pickup, so simply removing its collider would not
        // pass.
        Assert.Contains(pickup.GetComponent<Collider2D>()!, Physics2D.OverlapCircleAll(PickupField.OpenFloor, 0.1f));
    }
}
