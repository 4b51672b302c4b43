/*
 * Checks a gun's firing rhythm, reloads, hooks and spawned objects, frame by frame. The timing
 * tests wrap the gun in a ShotTimeline, whose Hold pulls the trigger before each frame and returns
 * the hooks as one string, so a single comparison covers both their order and their frames. A
 * timeline counts from the moment it is built, so it is created after the gun and any setup
 * frames. Magazine supplies the stats, except where a saved record replaces them.
 */
using System.Numerics;
using Engine;

namespace Tarn.Brawlet.Tests.Combat;

public class WeaponTests
{
    // At 1/32 s a frame: 0.0625 s is 2 frames, 0.25 s is 8, 0.5 s is 16; 0.1 s is 3.2 and 0.2 s is 6.4.
    [Theory]
    [InlineData(1, 0.0625f, 0.25f, false, 17, "reload@0 shot@0 done@8 reload@8 shot@8 done@16 reload@16 shot@16", 0)] // one round: every shot reloads
    [InlineData(3, 0.0625f, 0.25f, false, 13, "shot@0 shot@2 reload@4 shot@4 done@12 shot@12", 2)]
    [InlineData(0, 0.0625f, 0.25f, false, 20, "", 0)] // an empty magazine never fires and never reloads
    [InlineData(1, 0.5f, 0.25f, false, 17, "reload@0 shot@0 done@8 reload@16 shot@16", 0)] // a cooldown longer than the reload still holds the next shot
    [InlineData(50, 0.1f, 1f, false, 13, "shot@0 shot@4 shot@8 shot@12", 46)] // whole frames, overshoot dropped: every gap is 4, never 3
    [InlineData(50, 0.2f, 1f, false, 15, "shot@0 shot@7 shot@14", 47)]
    [InlineData(5, 0.0625f, 0.25f, true, 9, "shot@0 reload@0 shot@2 shot@4 shot@6 done@8 shot@8", 4)] // a manual reload keeps firing, then refills
    public void A_held_trigger_fires_on_cooldown_and_reloads_an_empty_magazine(
        int bullets, float fireRate, float reloadTime, bool reloadAfterFirstShot, int frames, string expected, int bulletsLeft)
    {
        // Take the row with 3 rounds: shots at 0, 2 and 4 empty the magazine, the reload of 8
        // frames ends at 12, and the pull at 12 uses one of the refilled rounds, leaving 2.
        using var arena = new Arena();
        var gun = arena.Gun(Magazine(bullets, fireRate, reloadTime));
        var timeline = new ShotTimeline(arena.Host, gun);

        // The callback runs after each pull, so this flag limits the manual reload to the first
        // one. Five rounds less the shots at 0, 2, 4 and 6 leave 1; the refill at 8 and the shot
        // there leave 4.
        var reloaded = false;
        timeline.Hold(frames, () =>
        {
            if (!reloadAfterFirstShot || reloaded) return;
            reloaded = true;
            gun.Reload();
        });

        Assert.Equal(expected, timeline.ToString());
        Assert.Equal(bulletsLeft, gun.CurBullets);
    }

    [Fact]
    public void Each_shot_leaves_a_flash_on_the_shooting_point_and_a_bullet_carrying_the_guns_damage_side_and_owner()
    {
        using var arena = new Arena();
        var gun = arena.Gun(Magazine(3, 0.0625f, 0.25f), DamageTo.ALL);
        gun.Transform.Position = new Vector2(2f, 1f);
        gun.Transform.Rotation = 90f;
        var hooks = new List<string>();
        // The counters are read inside the listeners, so the strings hold the gun's state at the
        // moment each hook runs.
        gun.OnTrigger.AddListener(() => hooks.Add($"shot:{gun.CurBullets}"));
        gun.OnReload.AddListener(() => hooks.Add($"reload:{gun.CurBullets}:{gun.IsReloading}"));

        for (var shot = 1; shot <= 3; shot++)
        {
            gun.Trigger(Vector2.UnitY);

            var bullets = Arena.Active(Arena.BulletPool);
            Assert.Equal(shot, bullets.Count);
            var bullet = bullets[^1];
            // The shooting point's local (0.5, 0) turns by 90 degrees to (0, 0.5) and is added to
            // the gun's (2, 1).
            Assert.Equal(new Vector2(2f, 1.5f), bullet.Transform.Position, new Vector2Comparer(1e-4f));
            var projectile = bullet.GetComponent<Projectile>()!;
            Assert.Equal((7f, DamageTo.ALL, gun.SceneObject), (projectile.damage, projectile.dealDamageTo, projectile.ObjectTriggered));

            var flashes = Arena.Active(Arena.MuzzlePool);
            Assert.Equal(shot, flashes.Count);
            Assert.All(flashes, flash =>
            {
                Assert.Same(gun.shootingPoint, flash.Transform.Parent);
                Assert.Equal(Vector2.Zero, flash.Transform.LocalPosition);
            });
            // Two frames cover the 0.0625 s cooldown, so the next pull fires. Flashes and bullets
            // of earlier shots must outlast these frames, or the counts above would fall short.
            arena.Host.Step(2);
        }

        // The last round starts the reload before the shot is announced; listeners see the count after the shot.
        Assert.Equal("shot:2 shot:1 reload:0:True shot:0", string.Join(" ", hooks));
    }

    [Theory]
    [InlineData(false)] // never set
    [InlineData(true)] // removed with its object
    public void Without_a_shooting_point_the_trigger_does_nothing(bool removed)
    {
        using var arena = new Arena();
        var gun = arena.Gun(Magazine(3, 0.0625f, 0.25f));
        if (removed)
        {
            Component.Destroy(gun.shootingPoint!.SceneObject);
            arena.Host.Step();
        }
        else
        {
            gun.shootingPoint = null;
        }
        var timeline = new ShotTimeline(arena.Host, gun);

        // Four frames would have room for shots at 0 and 2, so the empty timeline is not just a
        // cooldown.
        Assert.Equal("", timeline.Hold(4));
        Assert.Equal(3, gun.CurBullets);
        Assert.Empty(Arena.Active(Arena.BulletPool));
        Assert.Empty(Arena.Active(Arena.MuzzlePool));
    }

    [Fact]
    public void Init_sets_the_counters_from_the_saved_record()
    {
        using var arena = new Arena();
        // The record has to be stored before the gun is made, as the counters are set at that
        // point. With the Magazine stats instead, a 16-frame cooldown would allow one shot in the
        // 11 frames held.
        GameData.Ins.weaponDatas.Add(new UpgradeItem(Arena.GunId, """{"bullets":2,"fireRate":0.0625,"reloadTime":0.25}""", 1));
        var gun = arena.Gun(Magazine(30, 0.5f, 1f));
        var timeline = new ShotTimeline(arena.Host, gun);

        Assert.Equal(2, gun.CurBullets);
        Assert.Equal("shot@0 reload@2 shot@2 done@10 shot@10", timeline.Hold(11));
        Assert.Equal(1, gun.CurBullets);
    }

    [Fact]
    public void Time_scale_zero_freezes_cooldown_and_reload()
    {
        using var arena = new Arena();
        var gun = arena.Gun(Magazine(2, 0.0625f, 0.25f));
        var timeline = new ShotTimeline(arena.Host, gun);

        Assert.Equal("shot@0", timeline.Hold(1));
        Time.TimeScale = 0f;
        // Frames are still counted while time stands still: these pulls run from 1 to 40, so the
        // next Hold begins at 41 and can fire at 42.
        Assert.Equal("shot@0", timeline.Hold(40));

        // One frame of the cooldown was left.
        Time.TimeScale = 1f;
        Assert.Equal("shot@0 reload@42 shot@42", timeline.Hold(2));
        Time.TimeScale = 0f;
        Assert.Equal("shot@0 reload@42 shot@42", timeline.Hold(40));
        Assert.True(gun.IsReloading);

        // Seven frames of the reload were left.
        Time.TimeScale = 1f;
        // This Hold begins at frame 83; seven running frames end the reload at 90, where the
        // eighth pull fires.
        Assert.Equal("shot@0 reload@42 shot@42 done@90 shot@90", timeline.Hold(8));
    }

    private static WeaponStats Magazine(int bullets, float fireRate, float reloadTime) => new()
    {
        bullets = bullets,
        fireRate = fireRate,
        reloadTime = reloadTime,
        damage = 7f,
        level = 1,
        maxLevel = 5,
    };
}
