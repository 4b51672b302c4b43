using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

namespace Brawlet.Bench;

/// <summary>The traced phases of the game's runs: when each ended, and what was compiled up to then.</summary>
internal sealed class StartupPhases
{
    private readonly record struct Stamp(double AtMs, int Methods, double JitMs);

    private readonly List<string> m_order = new();
    private readonly Dictionary<string, List<Stamp>> m_stamps = new(StringComparer.Ordinal);

    /// <summary>Reads one run's trace lines: "startup-trace PHASE TIMESTAMP METHODS JIT-MS".</summary>
    public void Add(long started, string trace)
    {
        foreach (var line in trace.Split('\n'))
        {
            if (!line.StartsWith(StartupTrace.Prefix, StringComparison.Ordinal)) continue;
            var parts = line[StartupTrace.Prefix.Length..].TrimEnd().Split(' ');
            if (parts.Length < 4) continue;
            var phase = string.Join(' ', parts[..^3]);
            var at = Stopwatch.GetElapsedTime(started, long.Parse(parts[^3], CultureInfo.InvariantCulture)).TotalMilliseconds;
            var stamp = new Stamp(at, int.Parse(parts[^2], CultureInfo.InvariantCulture), double.Parse(parts[^1], CultureInfo.InvariantCulture));
            if (!m_stamps.TryGetValue(phase, out var stamps))
            {
                m_stamps[phase] = stamps = new List<Stamp>();
                m_order.Add(phase);
            }
            stamps.Add(stamp);
        }
    }

    /// <summary>Medians per phase, in the order the phases were first seen; the last row is the traced processes' exit.</summary>
    public void Print(double exitMs)
    {
        if (m_order.Count == 0) return;
        Console.WriteLine();
        Console.WriteLine($"{"game's phase (medians)",-24} {"ends at ms",10} {"methods compiled",17} {"compiling ms",13}");
        foreach (var phase in m_order)
        {
            var stamps = m_stamps[phase];
            Console.WriteLine($"{phase,-24} {StartupBench.Median(stamps.Select(s => s.AtMs)),10:F0} " +
                              $"{StartupBench.Median(stamps.Select(s => (double)s.Methods)),17:F0} {StartupBench.Median(stamps.Select(s => s.JitMs)),13:F0}");
        }
        Console.WriteLine($"{"process exit",-24} {exitMs,10:F0}");
    }
}
