/*
 * Spawns a known set of objects, opens the F3 panel and compares its lines with counts taken
 * straight from the runtime.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Fight;

public class DebugCountsTests
{
    [Fact]
    public void The_f3_panel_counts_the_live_enemies_pickups_and_every_pooled_clone()
    {
        using var game = new GameHost();
        var host = game.Host;
        var manager = GameManager.Ins;
        // With no spawners, the three Runners below are the only enemies, which is what makes the
        // fixed count of 3 hold.
        manager.spawners = Array.Empty<Spawner?>();
        manager.PlayGame();
        var pools = PoolersManager.Ins;
        foreach (var x in new[] { -9f, 9f, 11f })
            pools.Spawn(PoolerTarget.NONE, "Runner", new Vector2(x, -4))!.GetComponent<AI>()!.Init(Helper.GenerateUID());
        CollectablesManager.Ins.Spawn(new Vector2(-3, 3));
        host.Tap(Key.F3);
        // Gives the panel time to refresh after it opens.
        host.Run(0.3f);

        var lines = host.Runtime.System<DebugOverlay>().Lines;

        Assert.Contains($"Enemies {host.Runtime.CountActive<AI>()}", lines);
        // A literal number as well, since the line above would also pass if both counts were zero.
        Assert.Contains("Enemies 3", lines);
        Assert.Contains($"Pickups {host.Runtime.CountActive<Collectable>()}", lines);
        Assert.Contains($"Bullets {host.Runtime.CountActive<Projectile>()}", lines);
        // Clones are recognised by their Pooler component, not by being active as in the counts
        // above.
        var clones = host.Runtime.Objects.Count(o => o.GetComponent<Pooler>() is not null);
        Assert.Contains($"Pooled clones {clones}", lines);
    }
}
