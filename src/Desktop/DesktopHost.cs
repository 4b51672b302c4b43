using Engine;
using Brawlet.Desktop.Audio;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Replays;
using Engine.Storage;
using Raylib_cs;
using System.Runtime.InteropServices;

namespace Brawlet.Desktop;

/// <summary>The engine host in a window: Raylib's clock, input, audio device and painter.</summary>
internal sealed class DesktopHost : EngineHost
{
    private const int FallbackFrameRate = 60;

    // Set from the signal handler's thread; the main loop only reads it.
    private static volatile bool s_stopAsked;

    private readonly HostOptions m_options;
    private readonly RaylibTextures m_textures;
    private readonly Devices m_devices;
    private readonly RaylibPainter m_painter;
    private readonly SceneRenderer m_renderer;
    private readonly ScreenCapture m_capture;
    private readonly DrawList m_list = new();
    private readonly FrameSource m_source;
    private bool m_lastFrame;
    private bool m_firstFrame = true;
    private int m_lastFrameExitCode;

    /// <summary>What the main thread opens while the game is built beside it.</summary>
    private readonly record struct Devices(WindowSettings Window, StrayCaptureFolder StrayCaptures, RaylibText Text, RaylibAudioBackend Audio)
    {
        public void Close()
        {
            Text.Unload();
            Audio.Dispose();
            Raylib.CloseWindow();
            StrayCaptures.Dispose();
        }
    }

    private DesktopHost(Runtime runtime, HostOptions options, Devices devices, FrameSource source) : base(runtime)
    {
        m_options = options;
        m_devices = devices;
        m_textures = new RaylibTextures(runtime.Options.ContentRoot);
        m_painter = new RaylibPainter(m_textures, devices.Text);
        m_renderer = runtime.System<SceneRenderer>();
        m_capture = runtime.System<ScreenCapture>();
        runtime.System<AudioSystem>().Backend = devices.Audio;
        m_source = source;
    }

    /// <summary>Runs a game in the window: played (and recorded when asked), or the given replay played back.</summary>
    public static int Run(HostOptions options, ReplayFile? replay) =>
        HostSession.Run(replay, scratch => Run(options, replay, scratch));

    private static int Run(HostOptions options, ReplayFile? replay, string? scratch)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToStop);
        // Closed early below, once the window has its own connection; the using closes it on any way out before that.
        using var display = DisplayProbe.TryConnect(out var noWindow);
        if (display is null)
        {
            Console.Error.WriteLine($"Brawlet: no window could be opened: {noWindow}.");
            return 1;
        }
        ReplayRecorder? recorder = null;
        var scene = replay?.Start.Scene ?? options.Scene;
        // Whole before the window opens: it opens from a scratch folder while the runtime is made beside it.
        var storePath = Path.GetFullPath(Path.Combine(options.DataDirectory, KeyValueStore.FileName));
        var boot = new BootThread(() =>
        {
            if (replay is not null) return ReplayRuntime.Reset(replay, scratch!);
            var seed = options.Seed ?? Environment.TickCount;
            if (options.RecordPath is not null) recorder = ReplayStartup.StartRecording(seed, scene, storePath);
            return Runtime.Reset(new RuntimeOptions { Seed = seed, StorePath = storePath });
        }, scene);

        Devices devices;
        Runtime? runtime;
        bool booted;
        try
        {
            devices = OpenDevices(options, boot);
        }
        finally
        {
            display.Dispose();
            // Nothing else may touch the runtime before the build is over, not even when opening the window failed.
            runtime = boot.Wait(out booted);
        }
        if (runtime is null)
        {
            devices.Close();
            return 1;
        }
        var window = new WindowControl(runtime, devices.Window);
        using var source = new FrameSource(options, window, recorder, replay is null ? null : new ReplayPlayer(replay));
        using var host = new DesktopHost(runtime, options, devices, source);
        if (!booted) return 1;
        var exitCode = host.Loop();
        return Math.Max(exitCode, source.Finish());
    }

    /// <summary>The window, its font and the sound device; touches nothing of the runtime, which is being made and built meanwhile.</summary>
    private static Devices OpenDevices(HostOptions options, BootThread boot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib's sound shares nothing with its window, so the device opens on a thread of its own meanwhile.
        var audio = Task.Run(() => new RaylibAudioBackend());
        var window = WindowSettings.Default;
        var strayCaptures = StrayCaptureFolder.OpenWindowFrom(() => window = WindowControl.Open("Brawlet", boot.RememberedWindow));
        StartupTrace.Mark("window");
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(options.MaxFrameRate ?? (refreshRate > 0 ? refreshRate : FallbackFrameRate));

        var text = new RaylibText(new RuntimeOptions().ContentRoot);
        text.CheckWidths();
        var devices = new Devices(window, strayCaptures, text, audio.GetAwaiter().GetResult());
        StartupTrace.Mark("audio device");
        return devices;
    }

    private int Loop()
    {
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested && !s_stopAsked)
        {
            m_lastFrame = m_options.QuitAfterSeconds is { } seconds && Raylib.GetTime() >= seconds;
            if (!RunFrame()) return ReplayEnded();
            if (m_lastFrame) return m_lastFrameExitCode;
        }
        if (m_options.ScreenshotPath is not null)
        {
            Log.Error("The game closed before the screenshot was taken.");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Ctrl+C, the end of the session or the closing of its terminal closes the game as its window does, between two frames, so the
    /// recording is written and the scratch folders go; a second signal ends the process at once.
    /// </summary>
    private static void AskToStop(PosixSignalContext context)
    {
        context.Cancel = !s_stopAsked;
        s_stopAsked = true;
    }

    /// <summary>A replay played to its end before the moment of the screenshot asked for leaves no picture; that is an error, not a quiet success.</summary>
    private int ReplayEnded()
    {
        if (m_options.ScreenshotPath is null) return 0;
        Log.Error($"The replay ended before the screenshot was taken; it lasts less than the {m_options.QuitAfterSeconds} s of --quit-after.");
        return 1;
    }

    protected override bool KeepsRunningAfterAFault => true;

    protected override bool TryBeginFrame(out float deltaTime)
    {
        if (!m_source.TryNext(Runtime, out deltaTime)) return false;
        if (Runtime.Input.WentDown(Key.F1)) m_renderer.DebugDrawEnabled = !m_renderer.DebugDrawEnabled;
        return true;
    }

    protected override void AfterTick()
    {
        if (m_firstFrame) StartupTrace.Mark("first tick");
        m_devices.Audio.Update();
        m_list.ScreenSize = m_source.ScreenSize(Runtime);
        m_renderer.Render(Runtime, m_list);
        if (m_firstFrame) StartupTrace.Mark("draw list");
    }

    protected override void Present()
    {
        Raylib.BeginDrawing();
        m_painter.Paint(m_list);
        if (m_firstFrame)
        {
            StartupTrace.Mark("paint");
            JitProfile.StartUpDone();
        }
        if (m_capture.TakeRequest(out var asked)) m_capture.Complete(asked, Screenshot.Save(asked));
        // The screenshot asked for on the command line is read back before the frame is swapped away.
        if (m_lastFrame) m_lastFrameExitCode = m_options.ScreenshotPath is { } path && !Screenshot.Save(path) ? 1 : 0;
        Raylib.EndDrawing();
        if (!m_firstFrame) return;
        StartupTrace.Mark("first frame");
        StartupTrace.Print();
        m_firstFrame = false;
    }

    public override void Dispose()
    {
        base.Dispose();
        m_textures.UnloadAll();
        m_devices.Close();
    }
}
