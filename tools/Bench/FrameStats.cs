/*
 * Collects per-frame times in an array sized up front, so recording a sample allocates nothing.
 * Measure may be called many times, each call adding to the same totals, and Summary turns what
 * has been gathered into medians, percentiles and averages.
 */
using System.Diagnostics;

namespace Brawlet.Bench;

/// <summary>Times frames one by one and counts what they allocated and which collections ran meanwhile.</summary>
internal sealed class FrameStats(string name, int capacity)
{
    private readonly double[] m_milliseconds = new double[capacity];
    private int m_frames;
    private long m_allocated;
    private int m_allocatingFrames;
    private readonly int[] m_collections = new int[3];

    public string Name { get; } = name;
    public int Frames => m_frames;

    /// <summary>Runs frames back to back, timing each; the block's allocations and collections are added up.</summary>
    public void Measure(int frames, Action frame)
    {
        var before = Collections();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Frames beyond the capacity are not run at all.
        for (var i = 0; i < frames && m_frames < m_milliseconds.Length; i++)
        {
            // Read before the clock starts, so the counter's own cost stays out of the time. It
            // covers this thread only, while collection counts are process-wide.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            frame();
            m_milliseconds[m_frames++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != bytes) m_allocatingFrames++;
        }
        m_allocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
        var after = Collections();
        for (var g = 0; g < m_collections.Length; g++) m_collections[g] += after[g] - before[g];
    }

    public FrameSummary Summary()
    {
        // The range copies the filled part, so sorting leaves the samples in place.
        var sorted = m_milliseconds[..m_frames];
        Array.Sort(sorted);
        return new FrameSummary(Name, m_frames, Percentile(sorted, 0.5), Percentile(sorted, 0.99),
            m_frames > 0 ? (double)m_allocated / m_frames : 0, m_allocatingFrames, m_collections[0], m_collections[1], m_collections[2]);
    }

    /// <summary>
    /// Nearest rank, without interpolation: of 200 samples, 0.99 takes index 197; of four, 0.5
    /// takes index 1, the lower middle one.
    /// </summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
}
