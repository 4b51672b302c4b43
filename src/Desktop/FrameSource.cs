using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Replays;
using Engine.UI;
using Raylib_cs;
using Tarn.Brawlet.Content.Replays;

namespace Brawlet.Desktop;

/// <summary>
/// Where each frame's input comes from: the devices, the scripted keys and the window, kept for a replay
/// when one is being recorded, or a replay being played back.
/// </summary>
internal sealed class FrameSource(HostOptions options, WindowControl window, ReplayRecorder? recorder, ReplayPlayer? player) : IDisposable
{
    private readonly KeyScript m_script = new();
    // Only while the devices are read: a replay brings its own clicks, and unread presses would pile up.
    private readonly XInputRawPresses? m_quickPresses = player is null ? XInputRawPresses.TryOpen() : null;
    private double m_now;
    private Func<Key, bool>? m_scripted;

    /// <summary>Fills the runtime's input for the next frame and gives its time step; false when the replay has been played to its end.</summary>
    public bool TryNext(Runtime runtime, out float deltaTime)
    {
        if (player is not null) return player.TryNext(runtime, out deltaTime);
        m_now = Raylib.GetTime();
        // One delegate for the whole game: the poll runs every frame.
        m_scripted ??= IsScriptedHeld;
        InputPoller.Poll(runtime.Input, m_scripted, m_quickPresses?.TakeLeftPresses() ?? 0);
        // The window's own keys and its state belong to the frame; a replay brings them instead.
        window.Update();
        deltaTime = Raylib.GetFrameTime();
        recorder?.Capture(runtime, deltaTime);
        return true;
    }

    private bool IsScriptedHeld(Key key)
    {
        var keys = options.Keys;
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].Key == key && m_script.IsHeld(keys[i], m_now)) return true;
        return false;
    }

    /// <summary>The size to draw at: the window's, or during a replay the one it was recorded at, which the window is set to.</summary>
    public Vector2 ScreenSize(Runtime runtime)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (player is null) return window;
        var recorded = runtime.System<CanvasSystem>().ScreenSize;
        if (recorded != window) Raylib.SetWindowSize((int)recorded.X, (int)recorded.Y);
        return recorded;
    }

    /// <summary>Writes the recording, or tells how the replay ended; the exit code.</summary>
    public int Finish()
    {
        if (player is not null)
        {
            Console.WriteLine(RunSummary.Now());
            return 0;
        }
        if (recorder is null || options.RecordPath is not { } path) return 0;
        if (!recorder.ToFile().TryWrite(path, out var problem))
        {
            Log.Error($"The game was played but {problem}.");
            return 1;
        }
        Console.WriteLine($"Recorded {recorder.FrameCount} frames to {path}: {RunSummary.Now()}");
        return 0;
    }

    public void Dispose() => m_quickPresses?.Dispose();
}
