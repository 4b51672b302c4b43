using System.Diagnostics;
using Engine.Hosting;

namespace Brawlet.Bench;

/// <summary>
/// Start-up as a player sees it: the whole game process until its first drawn frame of the home
/// screen (it quits right after painting it), against the bare window program, taking turns.
/// A traced run of the game (<see cref="StartupTrace"/>) follows each pair, apart from the timed
/// ones, for a table of when each phase ended, counted from the moment the process was started.
/// By default the game keeps one data folder, so every counted run starts as a player's second and
/// later starts do, with the compile profile the run before left; a first-start run gives every
/// game process a fresh data folder, as a player's very first start has: no store, no profile.
/// Needs a display (xvfb-run here).
/// </summary>
internal static class StartupBench
{
    public static void Run(int runs, bool firstStarts)
    {
        var folder = AppContext.BaseDirectory;
        var root = Path.Combine(Path.GetTempPath(), "brawlet-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            var kept = Path.Combine(root, "data");
            var fresh = 0;
            // A folder the game has not seen yet: it makes it, as at a player's very first start.
            string[] Game() => [Path.Combine(folder, "Brawlet.dll"), "--scene", "0", "--quit-after", "0", "--seed", "1",
                                "--data-dir", firstStarts ? Path.Combine(root, "fresh-" + fresh++) : kept];
            string[] bare = [Path.Combine(folder, "Bench.dll"), "bare-window"];
            var phases = new StartupPhases();
            Time(Game(), null);
            Time(bare, null);
            var ours = new List<double>();
            var baseline = new List<double>();
            var traced = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                ours.Add(Time(Game(), null));
                baseline.Add(Time(bare, null));
                traced.Add(Time(Game(), phases));
            }
            var oursMedian = Median(ours);
            var bareMedian = Median(baseline);
            var label = firstStarts ? "first start to the first home-screen frame" : "start-up to the first home-screen frame";
            Console.WriteLine($"{label,-44} {runs,3} runs  median {oursMedian,7:F0} ms  " +
                              $"(min {ours.Min():F0}, max {ours.Max():F0})  {oursMedian / bareMedian:F2}x bare");
            Console.WriteLine($"{"start-up of a bare Raylib-cs window",-44} {runs,3} runs  median {bareMedian,7:F0} ms  " +
                              $"(min {baseline.Min():F0}, max {baseline.Max():F0})");
            phases.Print(Median(traced));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>Wall time of one whole process, from start to exit, in milliseconds; its trace goes to the phases when given.</summary>
    private static double Time(string[] arguments, StartupPhases? phases)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (phases is not null) start.Environment[StartupTrace.Switch] = "1";
        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (process.ExitCode != 0) Console.Error.WriteLine($"{string.Join(' ', arguments)} exited with {process.ExitCode}");
        phases?.Add(started, errors.Result);
        return elapsed;
    }

    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
