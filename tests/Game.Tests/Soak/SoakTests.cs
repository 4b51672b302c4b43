using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Tarn.Brawlet.Tests.Soak;

/// <summary>
/// Long seeded play through the headless host: the store on disk stays whole and agrees with the game's
/// coins all along, nothing is logged, and memory stays flat. Minutes of game time come from
/// BRAWLET_SOAK_MINUTES (an hour is 60); the suite plays a short while. The play runs in a process of
/// its own (SoakPlayer), because in this one whatever earlier tests left behind is freed at moments of
/// its own and would be counted as the game's memory.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    public const string Variable = "BRAWLET_SOAK_MINUTES";
    private const double SuiteMinutes = 20;
    private const double AllowedBytesPerMinute = 16 * 1024;
    // Memory rises while one game goes on (more enemies, unlocked skills) and falls when the next begins;
    // that rise must not count as growth in a short run, so the run may grow this much in all besides.
    private const double AllowedSawtoothBytes = 1024 * 1024;
    // Only there so a hung player cannot stall the suite: a game minute takes well under a second even on a
    // machine busy with several suites at once.
    private static readonly TimeSpan s_limitPerGameMinute = TimeSpan.FromSeconds(6);

    [Fact]
    public void Random_play_keeps_the_store_whole_logs_nothing_and_memory_flat()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var asked) && asked > 0
            ? asked
            : SuiteMinutes;
        using var temp = new TempFolder();
        var clock = Stopwatch.StartNew();
        var (exitCode, lines) = RunPlayer(temp.StoreFile, minutes);
        var report = string.Join("\n", lines);
        Assert.True(exitCode == 0, $"the soak player failed (exit code {exitCode}):\n{report}");

        var samples = lines.Where(line => line.StartsWith("sample ", StringComparison.Ordinal)).Select(ParseSample).ToList();
        Assert.NotEmpty(samples);
        var slope = Slope(samples);
        output.WriteLine($"{lines.First(line => !line.StartsWith("sample ", StringComparison.Ordinal))} in {clock.Elapsed.TotalSeconds:F0} s, " +
                         $"memory slope {slope / 1024:F1} KB per game minute over {samples.Count} samples");
        output.WriteLine("memory samples (game minute: KB): " + string.Join(", ", samples.Select(s => $"{s.Minute:F1}: {s.Bytes / 1024}")));
        var allowed = AllowedBytesPerMinute + AllowedSawtoothBytes / minutes;
        Assert.True(slope < allowed, $"memory grows by {slope / 1024:F1} KB per game minute, more than the {allowed / 1024:F1} allowed over {minutes} minutes");
    }

    private static (int ExitCode, List<string> Lines) RunPlayer(string storeFile, double minutes)
    {
        var start = new ProcessStartInfo(Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SoakPlayer.dll"));
        start.ArgumentList.Add(storeFile);
        start.ArgumentList.Add(minutes.ToString("R", CultureInfo.InvariantCulture));
        var lines = new List<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var limit = s_limitPerGameMinute * Math.Max(minutes, 1);
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (lines) Assert.Fail($"the soak player did not finish {minutes} game minutes within {limit.TotalSeconds:F0} s:\n{string.Join("\n", lines)}");
        }
        process.WaitForExit(); // drains the output readers
        lock (lines) return (process.ExitCode, lines.ToList());
    }

    /// <summary>The dotnet host running these tests, so the player uses the same runtime.</summary>
    private static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static (double Minute, long Bytes) ParseSample(string line)
    {
        var parts = line.Split(' ');
        return (double.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[2], CultureInfo.InvariantCulture));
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
