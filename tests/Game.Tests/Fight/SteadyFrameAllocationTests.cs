using System.Numerics;
using Engine;
using Engine.Input;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Fight;

/// <summary>
/// Steady play must not feed the collector: with a crowd held alive and the hero running and
/// shooting, a frame allocates only when something happens in it on purpose (a shot, a reload,
/// a hit and the flash and knockback that follow it).
/// </summary>
public class SteadyFrameAllocationTests
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 360;
    // After a hit the flash blinks on for a few waits beyond the knockback and invincible phases.
    private const float FlashMargin = 0.3f;
    private static readonly Key[] s_square = { Key.W, Key.D, Key.S, Key.A };
    private static readonly string[] s_kinds = { "Runner", "Brute", "Runner", "Tank" };

    [Theory]
    [InlineData(50)]
    [InlineData(500)]
    public void Frames_without_a_shot_or_a_hit_allocate_nothing(int enemies)
    {
        using var game = new GameHost(seed: 1);
        var host = game.Host;
        var manager = GameManager.Ins;
        manager.spawners = Array.Empty<Spawner?>();
        manager.PlayGame();
        var hero = manager.Player!;
        hero.CurHp = 1e9f;
        // One hit with a lasting invincibility keeps the crowd off the hero, so quiet frames exist.
        hero.stats!.invincibleTime = 1e6f;
        hero.TakeDamage(1f);

        var aftermathEnds = float.NegativeInfinity;
        var eventThisFrame = false;
        void Shot() => eventThisFrame = true;
        Action HitOn(Actor actor) => () =>
            aftermathEnds = MathF.Max(aftermathEnds, Time.ScaledTime + actor.stats!.knockBackTime + actor.stats.invincibleTime + FlashMargin);
        var gun = hero.CurWeapon!;
        gun.OnTrigger.AddListener(Shot);
        gun.OnReload.AddListener(Shot);
        gun.OnReloadDone.AddListener(Shot);
        for (var i = 0; i < enemies; i++)
        {
            var angle = i * MathF.Tau / enemies;
            var at = new Vector2(MathF.Cos(angle) * 11f, MathF.Sin(angle) * 5f);
            var enemy = PoolersManager.Ins.Spawn(PoolerTarget.NONE, s_kinds[i % s_kinds.Length], at)!.GetComponent<AI>()!;
            enemy.Init("steady");
            enemy.CurHp = 1e9f;
            enemy.OnTakeDamage.AddListener(HitOn(enemy));
        }

        for (var frame = 0; frame < WarmUpFrames; frame++) Frame(host, frame);

        var quiet = 0;
        var faults = new List<string>();
        for (var frame = WarmUpFrames; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            eventThisFrame = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(host, frame);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (eventThisFrame || Time.ScaledTime <= aftermathEnds) continue;
            quiet++;
            if (allocated > 0) faults.Add($"frame {frame}: {allocated} bytes");
        }

        Assert.True(quiet >= MeasuredFrames / 10, $"only {quiet} of {MeasuredFrames} frames were free of shots and hits");
        Assert.True(faults.Count == 0, $"{faults.Count} of {quiet} quiet frames allocated: {string.Join(", ", faults.Take(10))}");
    }

    private static void Frame(Engine.Hosting.HeadlessHost host, int frame)
    {
        if (frame % 60 == 0)
        {
            foreach (var key in s_square) host.Runtime.Input.SetKey(key, false);
            host.Runtime.Input.SetKey(s_square[frame / 60 % s_square.Length], true);
        }
        host.Step();
    }
}
