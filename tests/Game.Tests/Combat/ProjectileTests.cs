/*
 * Fires bullets at boxes on their path and checks who was hurt, which effect pool burst and
 * whether the bullet is still flying. The tests build an Arena, a gun from the Gun() stats and
 * some boxes, then call Trigger and Host.Step in that order: the pull puts a bullet into play and
 * the step moves it and resolves what it meets. Boxes, tags, layers and trigger flags must
 * therefore be in place before the step. Outcomes are read from Arena's pools and from the damage
 * each box has taken.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Tarn.Brawlet.Tests.Combat;

// The gun sits at the origin facing +x with its shooting point at x = 0.5; a bullet flies 10 units a frame,
// so its first frame sweeps x = 0.5 .. 10.5 and crosses every box below within that one frame.
public class ProjectileTests
{
    private const float Damage = 7f;
    /// <summary>
    /// Hit points and flight ends come out of float arithmetic, so positions are compared within a
    /// thousandth of a unit.
    /// </summary>
    private static readonly Vector2Comparer s_near = new(1e-3f);
    /// <summary>
    /// Much thinner than the 10 units flown in a frame: a check of the bullet's end positions alone
    /// would jump over it. The height of 2 keeps the y = 0 flight line well inside.
    /// </summary>
    private static readonly Vector2 s_thin = new(0.1f, 2f);

    [Theory]
    [InlineData(DamageTo.AI, Arena.EnemyTag, true, Arena.BodyHitPool, Damage)]
    [InlineData(DamageTo.AI, Arena.EnemyTag, false, Arena.BodyHitPool, 0f)] // a target without a DamageTaker still stops it
    [InlineData(DamageTo.PLAYER, Arena.PlayerTag, true, Arena.BodyHitPool, Damage)]
    [InlineData(DamageTo.ALL, Arena.PlayerTag, true, Arena.BodyHitPool, Damage)]
    [InlineData(DamageTo.AI, Arena.ObstacleTag, true, Arena.ObstacleHitPool, 0f)]
    public void A_bullet_crossing_a_thin_target_within_one_frame_hits_it_and_bursts_at_the_hit_point(
        DamageTo side, string tag, bool takesDamage, string effectPool, float expectedDamage)
    {
        using var arena = new Arena();
        var gun = arena.Gun(Gun(), side);
        var target = arena.Box(tag, new Vector2(4f, 0f), s_thin, takesDamage);

        gun.Trigger(Vector2.UnitX);
        arena.Host.Step();

        // An expected 0 means no damage entry at all, not an entry of zero.
        Assert.Equal(expectedDamage > 0 ? new[] { expectedDamage } : Array.Empty<float>(), Arena.Taken(target));
        var effect = Assert.Single(Arena.Active(effectPool));
        // The near face of the box, 4 - 0.1 / 2 = 3.95, not its centre or the end of the frame's
        // flight.
        Assert.Equal(new Vector2(3.95f, 0f), effect.Transform.Position, s_near);
        var otherPool = effectPool == Arena.BodyHitPool ? Arena.ObstacleHitPool : Arena.BodyHitPool;
        Assert.Empty(Arena.Active(otherPool));
        Assert.Empty(Arena.Active(Arena.BulletPool));
    }

    [Theory]
    [InlineData(DamageTo.AI, Arena.EnemyTag, true)] // its own gun, even tagged as a side it hurts
    [InlineData(DamageTo.ALL, Arena.PlayerTag, true)]
    [InlineData(DamageTo.AI, Arena.PlayerTag, false)] // the hero, for a gun that hurts enemies
    [InlineData(DamageTo.PLAYER, Arena.EnemyTag, false)] // another enemy, for an enemy's gun
    [InlineData(DamageTo.AI, Arena.NeutralTag, false)]
    [InlineData(DamageTo.NONE, Arena.EnemyTag, false)]
    public void A_first_collider_the_bullet_does_not_hurt_lets_it_fly_on_and_shields_what_is_behind_that_frame(
        DamageTo side, string blockerTag, bool blockerIsTheGun)
    {
        using var arena = new Arena();
        var gun = arena.Gun(Gun(), side);
        SceneObject blocker;
        // The collider goes on the gun's own object, with an offset that puts it ahead of the
        // shooting point, at x = 1.95 .. 2.05. The tag is one this gun does hurt, so only
        // ownership can spare it.
        if (blockerIsTheGun)
        {
            blocker = gun.SceneObject;
            blocker.Tag = blockerTag;
            var collider = blocker.AddComponent<BoxCollider2D>();
            collider.Size = s_thin;
            collider.Offset = new Vector2(2f, 0f);
            blocker.AddComponent<DamageLog>();
        }
        else
        {
            blocker = arena.Box(blockerTag, new Vector2(2f, 0f), s_thin);
        }
        // At x = 6 this box lies within the same first-frame sweep, so an empty damage list means
        // it was shielded, not out of reach.
        var behind = arena.Box(side == DamageTo.PLAYER ? Arena.PlayerTag : Arena.EnemyTag, new Vector2(6f, 0f), s_thin);

        gun.Trigger(Vector2.UnitX);
        arena.Host.Step();

        Assert.Empty(Arena.Taken(blocker));
        Assert.Empty(Arena.Taken(behind));
        Assert.Empty(Arena.Active(Arena.BodyHitPool));
        Assert.Empty(Arena.Active(Arena.ObstacleHitPool));
        var bullet = Assert.Single(Arena.Active(Arena.BulletPool));
        // The blocker must not shorten the flight: 0.5 + 10 = 10.5.
        Assert.Equal(new Vector2(10.5f, 0f), bullet.Transform.Position, s_near);

        // The second frame starts beyond both boxes and adds another full 10 units, so the blocker
        // leaves no lasting effect on the bullet.
        arena.Host.Step();
        Assert.True(bullet.ActiveSelf);
        Assert.Equal(new Vector2(20.5f, 0f), bullet.Transform.Position, s_near);
    }

    [Fact]
    public void A_collider_on_the_ignore_raycast_layer_does_not_shield_what_is_behind_it()
    {
        using var arena = new Arena();
        var gun = arena.Gun(Gun());
        var pickup = arena.Box(Arena.NeutralTag, new Vector2(2f, 0f), s_thin);
        // The layer is the one difference from a neutral box at the same place, which would shield
        // the enemy behind it for this frame.
        pickup.Layer = Physics2D.IgnoreRaycastLayer;
        var behind = arena.Box(Arena.EnemyTag, new Vector2(6f, 0f), s_thin);

        gun.Trigger(Vector2.UnitX);
        arena.Host.Step();

        Assert.Empty(Arena.Taken(pickup));
        Assert.Equal(new[] { Damage }, Arena.Taken(behind));
        Assert.Empty(Arena.Active(Arena.BulletPool));
    }

    // A bomb lying on the floor is such a trigger: a bullet flying over it must still reach the enemy behind.
    [Theory]
    [InlineData(DamageTo.AI, Arena.NeutralTag, false)]
    [InlineData(DamageTo.AI, Arena.PlayerTag, false)]
    [InlineData(DamageTo.AI, Arena.ObstacleTag, false)]
    [InlineData(DamageTo.AI, Arena.EnemyTag, true)]
    [InlineData(DamageTo.PLAYER, Arena.EnemyTag, false)]
    public void A_trigger_collider_stops_a_bullet_only_when_the_bullet_hurts_it(DamageTo side, string triggerTag, bool triggerIsHit)
    {
        using var arena = new Arena();
        var gun = arena.Gun(Gun(), side);
        var trigger = arena.Box(triggerTag, new Vector2(2f, 0f), s_thin);
        trigger.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var behind = arena.Box(side == DamageTo.PLAYER ? Arena.PlayerTag : Arena.EnemyTag, new Vector2(6f, 0f), s_thin);

        gun.Trigger(Vector2.UnitX);
        arena.Host.Step();

        // One of the two boxes takes the damage in each case, so the bullet is gone after the
        // frame either way.
        Assert.Equal(triggerIsHit ? new[] { Damage } : Array.Empty<float>(), Arena.Taken(trigger));
        Assert.Equal(triggerIsHit ? Array.Empty<float>() : new[] { Damage }, Arena.Taken(behind));
        Assert.Empty(Arena.Active(Arena.ObstacleHitPool));
        Assert.Empty(Arena.Active(Arena.BulletPool));
    }

    [Fact]
    public void A_reused_bullet_sweeps_from_the_shooting_point_not_from_where_it_burst()
    {
        using var arena = new Arena();
        var gun = arena.Gun(Gun());
        var wall = arena.Box(Arena.ObstacleTag, new Vector2(4f, 0f), s_thin, takesDamage: false);
        gun.Trigger(Vector2.UnitX);
        arena.Host.Step();
        var bullet = Assert.Single(Arena.Pooled(Arena.BulletPool));
        // Pooled also lists inactive objects, which is how the burst bullet can still be found
        // here.
        Assert.False(bullet.ActiveSelf);

        // The way back from where the first bullet stopped (10.5, 0) to the next shot's path crosses this box.
        wall.SetActive(false);
        // (5.25, 5.25) is the midpoint between (10.5, 0) and (0, 10.5), the end of the second
        // shot's first frame. A sweep begun at the old position would hit it.
        var bystander = arena.Box(Arena.EnemyTag, new Vector2(5.25f, 5.25f), Vector2.One);
        gun.Transform.Rotation = 90f;
        // The cooldown of 0.0625 s is two frames of 1/32 s. This is the second one; without it the
        // next pull would come too early to fire.
        arena.Host.Step();
        gun.Trigger(Vector2.UnitY);
        // Still one pooled object, and the same one: without reuse the test would prove nothing
        // about stale positions.
        Assert.Same(bullet, Assert.Single(Arena.Pooled(Arena.BulletPool)));
        arena.Host.Step();

        Assert.Empty(Arena.Taken(bystander));
        Assert.True(bullet.ActiveSelf);
        Assert.Equal(new Vector2(0f, 10.5f), bullet.Transform.Position, s_near);
    }

    /// <summary>
    /// Ten rounds keep a reload from interfering with the one or two shots a test fires.
    /// </summary>
    private static WeaponStats Gun() => new() { bullets = 10, fireRate = 0.0625f, reloadTime = 0.25f, damage = Damage, maxLevel = 5 };
}
