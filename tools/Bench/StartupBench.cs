using System.Diagnostics;

namespace Brawlet.Bench;

/// <summary>
/// Start-up as a player sees it: the whole game process until its first drawn frame of the home
/// screen (it quits right after painting it), against the bare window program, taking turns.
/// Needs a display (xvfb-run here).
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
            Time(game);
            Time(bare);
            var ours = new List<double>();
            var baseline = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                ours.Add(Time(game));
                baseline.Add(Time(bare));
            }
            var oursMedian = Median(ours);
            var bareMedian = Median(baseline);
            Console.WriteLine($"{"start-up to the first home-screen frame",-42} {runs,3} runs  median {oursMedian,7:F0} ms  " +
                              $"(min {ours.Min():F0}, max {ours.Max():F0})  {oursMedian / bareMedian:F2}x bare");
            Console.WriteLine($"{"start-up of a bare Raylib-cs window",-42} {runs,3} runs  median {bareMedian,7:F0} ms  " +
                              $"(min {baseline.Min():F0}, max {baseline.Max():F0})");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>Wall time of one whole process, from start to exit, in milliseconds.</summary>
    private static double Time(string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0) Console.Error.WriteLine($"{string.Join(' ', arguments)} exited with {process.ExitCode}");
        return elapsed;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
