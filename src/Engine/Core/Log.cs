namespace Engine;

/// <summary>
/// The runtime log. Entries are kept for tests and forwarded to the host's sink. Writing is
/// safe from any thread: the desktop host opens its window while the scene is built beside it.
/// </summary>
public static class Log
{
    private static readonly List<LogEntry> s_entries = new();
    private static readonly Lock s_lock = new();

    /// <summary>Where the host prints entries; the headless host leaves it quiet.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    public static IReadOnlyList<LogEntry> Entries => s_entries;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Clear()
    {
        lock (s_lock) s_entries.Clear();
    }

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (s_lock)
        {
            s_entries.Add(entry);
            Sink?.Invoke(entry);
        }
    }
}
