using System.Numerics;
using Engine;
using static Tarn.Brawlet.Tests.Flow.WaveRig;

namespace Tarn.Brawlet.Tests.Flow;

public class WaveRoutineTests
{
    private const double Frame = 0.02;

    [Fact]
    public void After_three_seconds_each_cycle_shows_the_effect_and_a_fifth_of_a_second_later_the_enemy_on_the_same_point()
    {
        using var rig = new WaveRig(new Spawner?[] { Spawns("Brute", 1f) }, spawnPoints: 3, aiSpawnTime: 1f);
        rig.Play();
        // Held off by hand: the routine itself must turn play on when the first wave is due.
        rig.Game.state = GameState.PAUSE;
        rig.RunUntil(2.9);
        Assert.Equal(GameState.PAUSE, rig.Game.state);
        Assert.Equal(0, rig.Events);

        var events = new List<(string What, double At, Vector2 Where)>();
        while (rig.NextEvent(limit: 6.5) is { } next) events.Add(next);

        Assert.Equal(GameState.PLAYING, rig.Game.state);
        Assert.Equal(new[] { "fx", "Brute", "fx", "Brute", "fx", "Brute" }, events.Select(e => e.What));
        var points = Enumerable.Range(0, 3).Select(Point).ToList();
        var expectedGaps = new[] { 3.0, 0.2, 1.0, 0.2, 1.0, 0.2 };
        var previous = 0.0;
        for (var i = 0; i < events.Count; i++)
        {
            // Each wait ends on the first frame at or past its due time.
            var gap = events[i].At - previous;
            Assert.InRange(gap, expectedGaps[i] - 1e-6, expectedGaps[i] + Frame + 1e-6);
            previous = events[i].At;
            Assert.Contains(events[i].Where, points);
            if (events[i].What != "fx") Assert.Equal(events[i - 1].Where, events[i].Where);
        }
    }

    /// <summary>After ten seconds of nothing, every cycle is made able to spawn: a routine still cycling picks that up, an ended one does not.</summary>
    [Theory]
    [InlineData(0, 1f, 2, false)]
    [InlineData(1, 1f, 0, true)]
    [InlineData(1, 0f, 2, true)]
    public void Cycles_that_cannot_spawn_show_nothing_and_leave_the_game_playing(int spawnerCount, float rate, int spawnPoints, bool keepsCycling)
    {
        var spawners = Enumerable.Range(0, spawnerCount).Select(_ => (Spawner?)Spawns("Runner", rate)).ToArray();
        using var rig = new WaveRig(spawners, spawnPoints, aiSpawnTime: 0.5f);
        rig.Play();
        rig.RunUntil(10);
        Assert.Equal(0, rig.Events);
        Assert.Equal(GameState.PLAYING, rig.Game.state);

        rig.Game.spawners = new Spawner?[] { Spawns("Runner", 1f) };
        var point = new SceneObject("Late point").Transform;
        point.Position = new Vector2(5, -2);
        rig.Map.aiSpawnPoints = new Transform?[] { point };
        rig.RunUntil(11);

        Assert.Equal(keepsCycling, rig.Arrivals.Count > 0);
        Assert.Equal(GameState.PLAYING, rig.Game.state);
    }

    /// <summary>
    /// A cycle's kind is drawn among the spawners whose rate reaches a uniform draw, then uniformly;
    /// with rates 1 and 0.2 that is 0.8 + 0.2 / 2 = 0.9 for the first. The point is drawn apart, uniformly.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0.2f }, new[] { 0.9, 0.1 })]
    [InlineData(new[] { 0.2f, 1f }, new[] { 0.1, 0.9 })]
    [InlineData(new[] { 1f, 0.45f, 0.15f }, new[] { 0.75, 0.2, 0.05 })]
    public void Kinds_come_in_the_shares_their_rates_give_and_points_in_equal_shares(float[] rates, double[] shares)
    {
        const int spawns = 3000;
        const int points = 3;
        var spawners = rates.Select((r, i) => (Spawner?)Spawns(Kinds[i], r)).ToArray();
        // Quarter-second frames: one frame for the lead, one for the short wait between cycles.
        using var rig = new WaveRig(spawners, points, aiSpawnTime: 0.05f, frameTime: 0.25f, seed: 21);
        rig.Play();
        for (var frame = 0; frame < 4 * spawns && rig.Arrivals.Count < spawns; frame++) rig.Host.Step();
        Assert.True(rig.Arrivals.Count >= spawns, $"only {rig.Arrivals.Count} spawns");

        var arrivals = rig.Arrivals.Take(spawns).ToList();
        for (var i = 0; i < rates.Length; i++)
            AssertShare(shares[i], arrivals.Count(a => a.Kind == Kinds[i]), spawns, Kinds[i]);
        for (var i = 0; i < points; i++)
            AssertShare(1.0 / points, arrivals.Count(a => a.Position == Point(i)), spawns, $"point {i}");
    }

    /// <summary>Game over comes during the first lead; play is given back before or after the next check.</summary>
    [Theory]
    [InlineData(4.0, true)]
    [InlineData(5.0, false)]
    public void Game_over_during_the_lead_still_brings_the_enemy_and_ends_the_routine_at_the_next_check(double playAgainAt, bool spawnsAgain)
    {
        using var rig = new WaveRig(new Spawner?[] { Spawns("Tank", 1f) }, spawnPoints: 1, aiSpawnTime: 1f);
        rig.Play();
        rig.RunUntil(3.1);
        Assert.Single(rig.Effects);
        Assert.Empty(rig.Arrivals);

        rig.Game.state = GameState.GAMEOVER;
        rig.RunUntil(3.3);
        var arrival = Assert.Single(rig.Arrivals);
        Assert.Equal(Point(0), arrival.Position);

        rig.RunUntil(playAgainAt);
        rig.Game.state = GameState.PLAYING;
        rig.RunUntil(8);
        Assert.Equal(spawnsAgain, rig.Arrivals.Count > 1);
        Assert.Equal(spawnsAgain, rig.Effects.Count > 1);
    }

    /// <summary>A level-up pause sets the time scale to 0 wherever the routine is; it goes on from there once time runs again.</summary>
    [Theory]
    [InlineData(1.0, "fx", 3.0)]
    [InlineData(3.1, "Runner", 3.2)]
    [InlineData(3.5, "fx", 4.2)]
    public void A_stopped_clock_holds_the_waves_where_they_are(double pauseAt, string next, double nextAt)
    {
        using var rig = new WaveRig(new Spawner?[] { Spawns("Runner", 1f) }, spawnPoints: 1, aiSpawnTime: 1f);
        rig.Play();
        rig.RunUntil(pauseAt);
        var before = rig.Events;

        rig.Host.Runtime.Clock.TimeScale = 0f;
        rig.Host.Run(10f);
        Assert.Equal(before, rig.Events);
        Assert.Equal(GameState.PLAYING, rig.Game.state);

        rig.Host.Runtime.Clock.TimeScale = 1f;
        var resumed = rig.NextEvent(limit: nextAt + 1);
        Assert.NotNull(resumed);
        Assert.Equal(next, resumed.Value.What);
        Assert.InRange(resumed.Value.At, nextAt - 1e-6, nextAt + 3 * Frame);
    }

    private static void AssertShare(double expected, int count, int total, string what)
    {
        // Four standard deviations: a seeded run is far inside, a wrong rule far outside.
        var tolerance = 4 * Math.Sqrt(expected * (1 - expected) / total);
        var share = count / (double)total;
        Assert.True(Math.Abs(share - expected) <= tolerance, $"{what}: share {share:F4}, expected {expected:F4} ± {tolerance:F4}");
    }
}
