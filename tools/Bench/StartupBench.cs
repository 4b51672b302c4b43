using System.Diagnostics;
using Engine.Hosting;

namespace Brawlet.Bench;

/// <summary>
/// Start-up as a player sees it: the whole game process until its first drawn frame of the home
/// screen (it quits right after painting it), against the bare window program, taking turns.
/// A traced run of the game (<see cref="StartupTrace"/>) follows each pair, apart from the timed
/// ones, for a table of when each phase ended, counted from the moment the process was started.
/// The game keeps one data folder, so every counted run starts as a player's second and later
/// starts do, with the compile profile the run before left. Needs a display (xvfb-run here).
/// </summary>
internal static class StartupBench
{
    public static void Run(int runs)
    {
        var folder = AppContext.BaseDirectory;
        var data = Path.Combine(Path.GetTempPath(), "brawlet-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            string[] game = [Path.Combine(folder, "Brawlet.dll"), "--scene", "0", "--quit-after", "0", "--seed", "1", "--data-dir", data];
            string[] bare = [Path.Combine(folder, "Bench.dll"), "bare-window"];
            var phases = new StartupPhases();
            Time(game, null);
            Time(bare, null);
            var ours = new List<double>();
            var baseline = new List<double>();
            var traced = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                ours.Add(Time(game, null));
                baseline.Add(Time(bare, null));
                traced.Add(Time(game, phases));
            }
            var oursMedian = Median(ours);
            var bareMedian = Median(baseline);
            Console.WriteLine($"{"start-up to the first home-screen frame",-42} {runs,3} runs  median {oursMedian,7:F0} ms  " +
                              $"(min {ours.Min():F0}, max {ours.Max():F0})  {oursMedian / bareMedian:F2}x bare");
            Console.WriteLine($"{"start-up of a bare Raylib-cs window",-42} {runs,3} runs  median {bareMedian,7:F0} ms  " +
                              $"(min {baseline.Min():F0}, max {baseline.Max():F0})");
            phases.Print(Median(traced));
        }
        finally
        {
            Directory.Delete(data, true);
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
