/*
 * Returns the messages of the warning-level log entries in logged order.
 */
namespace Engine.Tests.Storage;

internal static class Warnings
{
    public static List<string> Logged() =>
        Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
}
