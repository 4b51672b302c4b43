/*
 * Writes benchmark results to the console in fixed-width columns, where Header and Row each spell
 * out the widths, so a change to one needs the same change in the other.
 */
using System.Globalization;

namespace Brawlet.Bench;

/// <summary>Prints summaries as one table row each, with the ratio of the median to a baseline's.</summary>
internal static class Table
{
    public static void Header() =>
        Console.WriteLine($"{"scenario",-34} {"frames",7} {"median ms",10} {"p99 ms",9} {"B/frame",10} {"alloc fr",8} {"gc0/1/2",8}  ratio");

    public static void Row(FrameSummary row, params (string Label, FrameSummary Baseline)[] baselines)
    {
        // A median of 3 ms against a baseline's 2 ms gives 1.50x, so above 1 means slower than
        // that baseline.
        var ratios = string.Join("  ", baselines.Select(b => $"{row.Median / b.Baseline.Median:F2}x {b.Label}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{row.Name,-34} {row.Frames,7} {row.Median,10:F3} {row.P99,9:F3} {row.BytesPerFrame,10:F1} {row.AllocatingFrames,8} {$"{row.Gen0}/{row.Gen1}/{row.Gen2}",8}  {ratios}"));
    }

    public static void Note(string text) => Console.WriteLine("  " + text);
}
