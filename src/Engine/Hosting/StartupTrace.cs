using System.Diagnostics;
using System.Runtime;

namespace Engine.Hosting;

/// <summary>
/// Stamps of the way to the first frame, for measuring start-up. With the environment variable
/// <see cref="Switch"/> set to 1, each <see cref="Mark"/> notes the phase's name, the monotonic
/// clock (the one every process of the machine shares, so a parent that noted it when it started
/// the process can place each phase from the very start), and how many methods had been compiled
/// and for how long; <see cref="Print"/> writes them to stderr, one line each, once the frame is
/// out, so the console's own start-up is not charged to any phase. Off, a mark costs nothing.
/// </summary>
public static class StartupTrace
{
    public const string Switch = "BRAWLET_STARTUP_TRACE";
    public const string Prefix = "startup-trace ";
    private const int MaxMarks = 32;

    private readonly record struct Stamp(string Phase, long Timestamp, long Methods, double JitMilliseconds);

    private static readonly bool s_on = Environment.GetEnvironmentVariable(Switch) == "1";
    private static readonly Lock s_lock = new();
    private static readonly List<Stamp> s_marks = new(MaxMarks);

    public static void Mark(string phase)
    {
        if (!s_on) return;
        var stamp = new Stamp(phase, Stopwatch.GetTimestamp(), JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime().TotalMilliseconds);
        lock (s_lock)
            if (s_marks.Count < MaxMarks) s_marks.Add(stamp);
    }

    /// <summary>Writes the marks so far, "startup-trace PHASE TIMESTAMP METHODS JIT-MS" each, and forgets them.</summary>
    public static void Print()
    {
        if (!s_on) return;
        lock (s_lock)
        {
            foreach (var m in s_marks)
                Console.Error.WriteLine(FormattableString.Invariant($"{Prefix}{m.Phase} {m.Timestamp} {m.Methods} {m.JitMilliseconds:F1}"));
            s_marks.Clear();
        }
    }
}
