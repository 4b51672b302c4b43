using Engine;
using Engine.Hosting;
using Engine.Input;
using Tarn.Brawlet.Content;

namespace Tarn.Brawlet.Tests.Hostile;

/// <summary>The real game started headless from spoilt files, as a player would start it.</summary>
internal sealed class SpoiltGame : IDisposable
{
    public SpoiltGame(SpoiltFiles files, int seed = 11)
    {
        Host = new HeadlessHost(seed, storePath: files.StorePath, contentRoot: files.ContentRoot);
        GameBoot.StartDetached(Host.Runtime);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public static List<string> Warnings => Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
    public static List<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>Presses play and runs the hero around the arena for a while.</summary>
    public void Play(float seconds)
    {
        GameManager.Ins.PlayGame();
        Key[] keys = [Key.D, Key.S, Key.A, Key.W];
        var frames = (int)(seconds / Host.FrameTime);
        for (var frame = 0; frame < frames; frame++)
        {
            var held = keys[frame / 90 % keys.Length];
            foreach (var key in keys) Host.Runtime.Input.SetKey(key, key == held);
            Host.Step();
        }
        foreach (var key in keys) Host.Runtime.Input.SetKey(key, false);
    }

    public void Dispose() => Host.Dispose();
}
