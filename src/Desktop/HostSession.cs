using Engine;
using Engine.Replays;
using Tarn.Brawlet.Content;

namespace Brawlet.Desktop;

/// <summary>What every run from the command line shares, windowed or not: log lines on standard error, a scratch folder for a replay's copy of the preferences, and the last guard around the game's set-up.</summary>
internal static class HostSession
{
    /// <summary>Runs a game with logging on; a replay's scratch folder is handed in and removed afterwards, however the run ends.</summary>
    public static int Run(ReplayFile? replay, Func<string?, int> run)
    {
        Log.Sink = entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
        var scratch = replay is null ? null : ScratchFolder();
        try
        {
            return run(scratch);
        }
        finally
        {
            if (scratch is not null) RemoveScratch(scratch);
        }
    }

    /// <summary>Builds the first scene; false, with one line for the player, when that fails.</summary>
    public static bool TryBoot(Runtime runtime, int scene)
    {
        try
        {
            GameBoot.Start(runtime, scene);
            return true;
        }
        catch (Exception e)
        {
            // Every reader logs and falls back; this is the last guard against a stack trace at start.
            Console.Error.WriteLine($"Brawlet: the game could not be set up: {e.Message}");
            return false;
        }
    }

    private static string ScratchFolder() => Path.Combine(Path.GetTempPath(), "brawlet-replay-" + Guid.NewGuid().ToString("N"));

    private static void RemoveScratch(string folder)
    {
        // A scratch folder that cannot go now stays in the temporary folder, which the system clears.
        try { Directory.Delete(folder, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
