using System.Globalization;

namespace Brawlet.Bench;

/// <summary>
/// What each solver setting does to how the crowd plays: the real game through the headless host
/// with N enemies held alive, the hero shooting, for each of a few seeds. First the hero stands
/// still while the crowd packs round him, then stands on while it is watched, then runs the square
/// while it is watched. Per setting and phase, over the seeds: the mean and worst overlap of enemies
/// that push each other, the mean and worst depth of enemies in walls and obstacles, how many
/// enemies ever had their centre in one or outside the arena and how many still had at the end,
/// how far knockbacks carried enemies and the hero, and the frame's median cost.
/// </summary>
internal static class PackBench
{
    private const int FramesPerSecond = 60;
    private static readonly int[] s_seeds = { 1, 2, 3 };

    public static readonly SolverSetting[] Candidates = { new(8, 3), new(6, 3), new(6, 2), new(4, 2), new(4, 1), new(2, 1) };

    public static void Run(int enemies, int seconds, IReadOnlyList<SolverSetting> settings)
    {
        Console.WriteLine($"{"solver",-7} {"phase",-9} {"median ms",9} {"e-e mean",9} {"e-e worst",9} " +
                          $"{"e-w mean",9} {"e-w worst",9} {"inside",6} {"left",4} {"enemy push",10} {"hero push",9}");
        var frames = seconds * FramesPerSecond;
        foreach (var setting in settings)
        {
            var packed = new PackingTally();
            var running = new PackingTally();
            var packedTiming = new FrameStats("packed", frames * s_seeds.Length);
            var runningTiming = new FrameStats("running", frames * s_seeds.Length);
            foreach (var seed in s_seeds)
            {
                using var game = new CrowdGame(enemies, CrowdBench.ArenaScale(enemies), seed, solver: setting);
                for (var i = 0; i < frames; i++) game.StandingFrame();
                Watch(game, packed, packedTiming, frames, game.StandingFrame);
                Watch(game, running, runningTiming, frames, game.Frame);
            }
            Print(setting, packedTiming, packed);
            Print(setting, runningTiming, running);
        }
        Console.WriteLine($"  seeds {string.Join(", ", s_seeds)}; overlaps as shares of the (smaller) enemy's radius (0.45 to 1.05 units), " +
                          "pushes in world units; inside: enemies whose centre was ever in a wall or obstacle or outside the arena; left: still there at the end");
    }

    private static void Watch(CrowdGame game, PackingTally tally, FrameStats timing, int frames, Action frame)
    {
        var gauge = new PackingGauge(game, tally);
        for (var i = 0; i < frames; i++)
        {
            timing.Measure(1, frame);
            gauge.Watch();
        }
        gauge.Finish();
    }

    private static void Print(SolverSetting setting, FrameStats timing, PackingTally tally) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{setting,-7} {timing.Name,-9} {timing.Summary().Median,9:F3} {tally.BetweenEnemies.Mean,9:F4} {tally.BetweenEnemies.Worst,9:F4} " +
            $"{tally.IntoStatics.Mean,9:F4} {tally.IntoStatics.Worst,9:F4} {tally.EnemiesThatWentInside,6} {tally.EnemiesLeftInside,4} " +
            $"{tally.EnemyPushes.Mean,10:F3} {tally.HeroPushes.Mean,9:F3}"));
}
