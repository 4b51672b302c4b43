using Engine;
using Engine.Replays;
using Tarn.Brawlet.Content.Replays;

namespace Brawlet.Desktop;

/// <summary>What the command line asked of replays, checked before anything starts: a file to play is read, a file to record to is tried.</summary>
internal static class ReplayStartup
{
    private static string ContentRoot => new RuntimeOptions().ContentRoot;

    public static string Build => GameBuild.Name(ContentRoot);

    public static bool TryOpen(string path, out ReplayFile? replay, out string problem) =>
        ReplayFile.TryRead(path, Build, out replay, out problem);

    /// <summary>An empty replay is written first, so a place that cannot take the file is refused now rather than after the game.</summary>
    public static bool TryPrepareRecording(string path, out string problem) =>
        new ReplayFile(Build, new ReplayStart(), []).TryWrite(path, out problem);

    /// <summary>The recorder for a game about to start; the device answers are pinned to what it records.</summary>
    public static ReplayRecorder StartRecording(int seed, int scene, string storePath)
    {
        var start = ReplayStart.Now(seed, scene, storePath);
        start.PinDevice();
        return new ReplayRecorder(Build, start);
    }

    /// <summary>Plays a replay without a window, as fast as the machine goes, and prints how it ended.</summary>
    public static int PlayHeadless(ReplayFile replay) => HostSession.Run(replay, scratch =>
    {
        var runtime = ReplayRuntime.Reset(replay, scratch!);
        HostSystems.Create(runtime);
        if (!HostSession.TryBoot(runtime, replay.Start.Scene)) return 1;
        new ReplayPlayer(replay).PlayToEnd(runtime);
        Console.WriteLine(RunSummary.Now());
        runtime.Shutdown();
        return 0;
    });
}
