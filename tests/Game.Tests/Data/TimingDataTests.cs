/*
 * Starts a game and compares the waits held by its live objects with the defaults of a new
 * GameTuning, which shows that the values reach the wave manager, the hero and a pooled coin.
 */
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Data;

/// <summary>The waits of the waves, the pickups and the hero's pop-ups come from the data file into the built game.</summary>
public class TimingDataTests
{
    [Fact]
    public void The_built_game_waits_the_data_files_times()
    {
        using var game = new GameHost();
        var shipped = new GameTuning();
        GameManager.Ins.PlayGame();
        // The hero's component is read only after play has begun and a frame has passed.
        game.Host.Step();

        var manager = GameManager.Ins;
        Assert.Equal((shipped.waves.firstWaveDelay, shipped.waves.spawnLeadTime), (manager.firstWaveDelay, manager.spawnLeadTime));

        var visual = manager.Player!.GetComponent<PlayerVisual>()!;
        Assert.Equal((shipped.hero.gameoverDelay, shipped.hero.unlockPopupDelay, shipped.hero.unlockPopupTime),
            (visual.gameoverDelay, visual.unlockPopupDelay, visual.unlockPopupTime));

        // A coin taken from the pool is checked, so the times must have reached the copies that
        // play uses.
        var coin = PoolersManager.Ins.Spawn(PoolerTarget.NONE, PoolIds.Coin, manager.Player.Transform.Position + new System.Numerics.Vector2(3f, 0f));
        var collectable = coin!.GetComponent<Collectable>()!;
        Assert.Equal((shipped.pickups.popOutTime, shipped.pickups.blinkShare), (collectable.popOutTime, collectable.blinkShare));
    }
}
