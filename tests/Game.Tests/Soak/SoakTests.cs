using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Tarn.Brawlet.Content;
using Xunit.Abstractions;

namespace Tarn.Brawlet.Tests.Soak;

/// <summary>
/// Long seeded play through the headless host: the store on disk stays whole and agrees with the game's
/// coins all along, nothing is logged, and memory stays flat. Minutes of game time come from
/// BRAWLET_SOAK_MINUTES (an hour is 60); the suite plays a short while.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    public const string Variable = "BRAWLET_SOAK_MINUTES";
    private const double SuiteMinutes = 20;
    private const float CheckEverySeconds = 5f;
    private const float SampleEverySeconds = 10f;
    private const double AllowedBytesPerMinute = 16 * 1024;
    // Memory rises while one game goes on (more enemies, unlocked skills) and falls when the next begins;
    // that rise must not count as growth in a short run, so the run may grow this much in all besides.
    private const double AllowedSawtoothBytes = 1024 * 1024;

    [Fact]
    public void Random_play_keeps_the_store_whole_logs_nothing_and_memory_flat()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var asked) && asked > 0
            ? asked
            : SuiteMinutes;
        using var temp = new TempFolder();
        var storePath = Path.Combine(temp.Path, "prefs.json");
        using var host = new HeadlessHost(seed: 2026, storePath: storePath);
        GameBoot.StartDetached(host.Runtime);
        var player = new RandomPlayer(seed: 2026);
        var frames = (long)(minutes * 60 / host.FrameTime);
        var checkEvery = (long)(CheckEverySeconds / host.FrameTime);
        var sampleEvery = (long)(SampleEverySeconds / host.FrameTime);
        var warmUp = frames / 5;
        var samples = new List<(double Minute, long Bytes)>();
        var games = 0;
        var clock = Stopwatch.StartNew();
        for (var frame = 1; frame <= frames; frame++)
        {
            var wasOver = GameManager.Ins.state == GameState.GAMEOVER;
            player.Next(host.Runtime.Input, paused: Engine.Time.TimeScale == 0f);
            host.Step();
            if (wasOver && GameManager.Ins.state != GameState.GAMEOVER) games++;
            if (frame % checkEvery == 0)
            {
                Assert.False(host.Runtime.Store.IsDirty, $"the store did not reach the disk by frame {frame}");
                Assert.Equal(GameData.Ins.coins, StoreOnDisk.Coins(storePath));
                Assert.True(Log.Entries.Count == 0, $"logged by frame {frame}: {string.Join("\n", Log.Entries)}");
            }
            if (frame > warmUp && frame % sampleEvery == 0)
                samples.Add((frame * host.FrameTime / 60.0, GC.GetTotalMemory(forceFullCollection: true)));
        }

        var slope = Slope(samples);
        output.WriteLine($"{minutes} game minutes ({frames} frames) in {clock.Elapsed.TotalSeconds:F0} s, {games} games played again after a game over, " +
                         $"{GameData.Ins.coins} coins, memory slope {slope / 1024:F1} KB per game minute over {samples.Count} samples");
        output.WriteLine("memory samples (game minute: KB): " + string.Join(", ", samples.Select(s => $"{s.Minute:F1}: {s.Bytes / 1024}")));
        Assert.Empty(Log.Entries);
        var allowed = AllowedBytesPerMinute + AllowedSawtoothBytes / minutes;
        Assert.True(slope < allowed, $"memory grows by {slope / 1024:F1} KB per game minute, more than the {allowed / 1024:F1} allowed over {minutes} minutes");
    }

    /// <summary>Least-squares growth in bytes per minute.</summary>
    private static double Slope(List<(double Minute, long Bytes)> samples)
    {
        var meanX = samples.Average(s => s.Minute);
        var meanY = samples.Average(s => (double)s.Bytes);
        var covariance = samples.Sum(s => (s.Minute - meanX) * (s.Bytes - meanY));
        var variance = samples.Sum(s => (s.Minute - meanX) * (s.Minute - meanX));
        return variance == 0 ? 0 : covariance / variance;
    }
}
