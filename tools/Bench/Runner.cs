/*
 * Plays one scenario in a headless game and reports its mean and worst frame time and its
 * allocation per frame. Run makes a temporary store folder, loads scene 0, starts play and calls
 * the scenario's Setup, then plays 120 untimed frames before the measured ones. Both loops go
 * through Frame, which gives the scenario its input step before the host advances.
 */
using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Tarn.Brawlet;
using Tarn.Brawlet.Content;

namespace Brawlet.Bench;

internal sealed record RunResult(int Frames, double MeanMilliseconds, double MaxMilliseconds, double AllocatedKilobytesPerFrame);

/// <summary>Plays a scenario in a fresh headless runtime with a fixed frame time and seed, and times the frames.</summary>
internal static class Runner
{
    private const int Seed = 1;
    private const int WarmUpFrames = 120;

    public static RunResult Run(Scenario scenario, float seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brawlet-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(Seed, storePath: Path.Combine(folder, "prefs.json"));
            GameScenes.Register(host.Runtime);
            host.LoadScene(0);
            host.Step();
            GameManager.Ins.PlayGame();
            scenario.Setup();
            for (var i = 0; i < WarmUpFrames; i++) Frame(host, scenario, i);

            // Rounds up, so a part of a frame counts as a whole one: 1 second at a frame time of
            // 0.3 gives 4 frames.
            var frames = (int)MathF.Ceiling(seconds / host.FrameTime);
            var clock = new Stopwatch();
            var max = 0.0;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var total = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                // Numbering carries on from the warm-up, so input that depends on the frame number
                // sees no jump.
                Frame(host, scenario, WarmUpFrames + i);
                max = Math.Max(max, clock.Elapsed.TotalMilliseconds);
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            return new RunResult(frames, total.Elapsed.TotalMilliseconds / frames, max, allocated / 1024.0 / frames);
        }
        finally
        {
            // The host is disposed on leaving the try block, before this delete removes the folder
            // holding its store.
            Directory.Delete(folder, true);
        }
    }

    private static void Frame(HeadlessHost host, Scenario scenario, int frame)
    {
        scenario.EachFrame(host.Runtime, frame);
        host.Step();
    }
}
