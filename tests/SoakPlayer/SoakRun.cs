using Engine;
using Engine.Devices;
using Brawlet.TestSupport;
using Engine.Hosting;
using Tarn.Brawlet.Content;

namespace Tarn.Brawlet.SoakPlayer;

/// <summary>
/// Seeded random play through the headless host, checking every few seconds of game time that the
/// store reached the disk whole and agrees with the game's coins, and that nothing was logged.
/// Retained memory is sampled after a full collection; the process runs nothing else, so what it
/// holds is the game's.
/// </summary>
internal sealed class SoakRun(string storePath, double minutes)
{
    public const int Seed = 2026;
    private const float CheckEverySeconds = 5f;
    private const float SampleEverySeconds = 10f;

    public List<(double Minute, long Bytes)> Samples { get; } = new();
    public int GamesAgain { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Plays to the end, or to the first check that fails; gives what failed, or null.</summary>
    public string? Play()
    {
        using var host = new HeadlessHost(seed: Seed, storePath: storePath);
        // The device clock runs with the frames, so the daily reward sees the same day in every run.
        var start = GameHost.Noon;
        Device.NowOverride = start;
        Device.UtcNowOverride = start.ToUniversalTime();
        GameBoot.StartDetached(host.Runtime);
        var player = new RandomPlayer(Seed);
        Frames = (long)(minutes * 60 / host.FrameTime);
        var checkEvery = (long)(CheckEverySeconds / host.FrameTime);
        var sampleEvery = (long)(SampleEverySeconds / host.FrameTime);
        var warmUp = Frames / 5;
        for (var frame = 1L; frame <= Frames; frame++)
        {
            var now = start.AddSeconds(frame * (double)host.FrameTime);
            Device.NowOverride = now;
            Device.UtcNowOverride = now.ToUniversalTime();
            var wasOver = GameManager.Ins.state == GameState.GAMEOVER;
            player.Next(host.Runtime.Input, paused: Engine.Time.TimeScale == 0f);
            host.Step();
            if (wasOver && GameManager.Ins.state != GameState.GAMEOVER) GamesAgain++;
            if (frame % checkEvery == 0 && Check(host, frame) is { } failure) return failure;
            if (frame > warmUp && frame % sampleEvery == 0)
                Samples.Add((frame * host.FrameTime / 60.0, GC.GetTotalMemory(forceFullCollection: true)));
        }
        return Log.Entries.Count == 0 ? null : $"logged by the end: {string.Join("\n", Log.Entries)}";
    }

    private string? Check(HeadlessHost host, long frame)
    {
        if (host.Runtime.Store.IsDirty) return $"the store did not reach the disk by frame {frame}";
        if (!StoreOnDisk.TryReadCoins(storePath, out var coins, out var problem)) return $"frame {frame}: {problem}";
        if (coins != GameData.Ins.coins) return $"frame {frame}: the file holds {coins} coins, the game {GameData.Ins.coins}";
        if (Log.Entries.Count > 0) return $"logged by frame {frame}: {string.Join("\n", Log.Entries)}";
        return null;
    }
}
