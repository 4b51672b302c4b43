using System.Diagnostics;

namespace Brawlet.Bench;

/// <summary>
/// The game with N enemies against the bare library on the same bodies, in one process: blocks of
/// frames take turns (game, bare with defaults, bare at its best) so drift of the machine hits all three.
/// </summary>
internal static class CrowdBench
{
    private const int Seed = 1;
    private const int WarmUpFrames = 300;
    private const int Block = 100;

    /// <summary>The courtyard holds 500; bigger crowds get an arena whose sides grow with the crowd (3x for 2,000).</summary>
    public static float ArenaScale(int enemies) => 1f + Math.Max(0, enemies - 500) / 750f;

    public static void Run(int enemies, int frames)
    {
        using var game = new CrowdGame(enemies, ArenaScale(enemies), Seed);
        var scene = game.Snapshot();
        var bareDefault = new BareCrowd(scene, BareUse.Default);
        var bareBest = new BareCrowd(scene, BareUse.BestUse);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            game.Frame();
            bareDefault.Frame();
            bareBest.Frame();
        }

        var name = $"crowd {game.Enemies}";
        var ours = new FrameStats($"{name} game", frames);
        var plain = new FrameStats($"{name} bare, library defaults", frames);
        var best = new FrameStats($"{name} bare, best use", frames);
        for (var done = 0; done < frames; done += Block)
        {
            var count = Math.Min(Block, frames - done);
            ours.Measure(count, game.Frame);
            plain.Measure(count, bareDefault.Frame);
            best.Measure(count, bareBest.Frame);
        }

        var baseline = plain.Summary();
        var bestSummary = best.Summary();
        var oursSummary = ours.Summary();
        Table.Row(oursSummary, ("defaults", baseline), ("best", bestSummary));
        Table.Row(baseline);
        Table.Row(bestSummary);
        Table.Note($"arena {ArenaScale(enemies):F2}x the courtyard's sides; " +
                   $"game {oursSummary.Median * 1000 / game.Enemies:F2} us per enemy per frame; peak RSS {PeakResidentMegabytes():F0} MB");
    }

    /// <summary>The process's peak resident memory so far (VmHWM), in megabytes.</summary>
    public static double PeakResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
