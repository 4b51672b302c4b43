using Engine;
using Brawlet.Desktop.Audio;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Replays;
using Engine.Storage;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>The engine host in a window: Raylib's clock, input, audio device and painter.</summary>
internal sealed class DesktopHost : EngineHost
{
    private const int FallbackFrameRate = 60;

    private readonly HostOptions m_options;
    private readonly WindowControl m_window;
    private readonly RaylibTextures m_textures;
    private readonly RaylibText m_text;
    private readonly StrayCaptureFolder m_strayCaptures;
    private readonly RaylibPainter m_painter;
    private readonly SceneRenderer m_renderer;
    private readonly ScreenCapture m_capture;
    private readonly RaylibAudioBackend m_audio;
    private readonly DrawList m_list = new();
    private FrameSource? m_source;
    private bool m_lastFrame;
    private int m_lastFrameExitCode;

    private DesktopHost(Runtime runtime, HostOptions options) : base(runtime)
    {
        m_options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        m_window = new WindowControl(runtime);
        m_strayCaptures = StrayCaptureFolder.OpenWindowFrom(() => m_window.Open("Brawlet"));
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(options.MaxFrameRate ?? (refreshRate > 0 ? refreshRate : FallbackFrameRate));

        m_text = new RaylibText();
        m_text.CheckWidths();
        m_textures = new RaylibTextures(runtime.Options.ContentRoot);
        m_painter = new RaylibPainter(m_textures, m_text);
        m_renderer = HostSystems.Create(runtime);
        m_audio = new RaylibAudioBackend();
        runtime.System<AudioSystem>().Backend = m_audio;
        m_capture = runtime.System<ScreenCapture>();
    }

    /// <summary>Runs a game in the window: played (and recorded when asked), or the given replay played back.</summary>
    public static int Run(HostOptions options, ReplayFile? replay) =>
        HostSession.Run(replay, scratch => Run(options, replay, scratch));

    private static int Run(HostOptions options, ReplayFile? replay, string? scratch)
    {
        Runtime runtime;
        ReplayRecorder? recorder = null;
        var scene = options.Scene;
        if (replay is not null)
        {
            runtime = ReplayRuntime.Reset(replay, scratch!);
            scene = replay.Start.Scene;
        }
        else
        {
            var seed = options.Seed ?? Environment.TickCount;
            var storePath = Path.Combine(options.DataDirectory, KeyValueStore.FileName);
            if (options.RecordPath is not null) recorder = ReplayStartup.StartRecording(seed, scene, storePath);
            runtime = Runtime.Reset(new RuntimeOptions { Seed = seed, StorePath = storePath });
        }

        using var host = new DesktopHost(runtime, options);
        if (!HostSession.TryBoot(runtime, scene)) return 1;
        host.m_source = new FrameSource(options, host.m_window, recorder, replay is null ? null : new ReplayPlayer(replay));
        var exitCode = host.Loop();
        return Math.Max(exitCode, host.m_source.Finish());
    }

    private int Loop()
    {
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested)
        {
            m_lastFrame = m_options.QuitAfterSeconds is { } seconds && Raylib.GetTime() >= seconds;
            if (!RunFrame()) return 0;
            if (m_lastFrame) return m_lastFrameExitCode;
        }
        if (m_options.ScreenshotPath is not null)
        {
            Log.Error("The game closed before the screenshot was taken.");
            return 1;
        }
        return 0;
    }

    protected override bool KeepsRunningAfterAFault => true;

    protected override bool TryBeginFrame(out float deltaTime)
    {
        if (!m_source!.TryNext(Runtime, out deltaTime)) return false;
        if (Runtime.Input.WentDown(Key.F1)) m_renderer.DebugDrawEnabled = !m_renderer.DebugDrawEnabled;
        return true;
    }

    protected override void AfterTick()
    {
        m_audio.Update();
        m_list.ScreenSize = m_source!.ScreenSize(Runtime);
        m_renderer.Render(Runtime, m_list);
    }

    protected override void Present()
    {
        Raylib.BeginDrawing();
        m_painter.Paint(m_list);
        if (m_capture.TakeRequest(out var asked)) m_capture.Complete(asked, Screenshot.Save(asked));
        // The screenshot asked for on the command line is read back before the frame is swapped away.
        if (m_lastFrame) m_lastFrameExitCode = m_options.ScreenshotPath is { } path && !Screenshot.Save(path) ? 1 : 0;
        Raylib.EndDrawing();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_textures.UnloadAll();
        m_text.Unload();
        m_audio.Dispose();
        Raylib.CloseWindow();
        m_strayCaptures.Dispose();
    }
}
