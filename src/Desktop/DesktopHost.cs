using System.Numerics;
using Engine;
using Brawlet.Desktop.Audio;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.Replays;
using Engine.Storage;
using Raylib_cs;
using Tarn.Brawlet.Content;

namespace Brawlet.Desktop;

/// <summary>Opens the window and runs the frame loop: input, tick, render, paint.</summary>
internal static class DesktopHost
{
    private const int FallbackFrameRate = 60;

    /// <summary>Runs a game in the window: played (and recorded when asked), or the given replay played back.</summary>
    public static int Run(HostOptions options, ReplayFile? replay)
    {
        Log.Sink = entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
        var scratch = replay is null ? null : ReplayStartup.ScratchFolder();
        try
        {
            return Run(options, replay, scratch);
        }
        finally
        {
            if (scratch is not null) ReplayStartup.RemoveScratch(scratch);
        }
    }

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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = new WindowControl(runtime);
        window.Open("Brawlet");
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(options.MaxFrameRate ?? (refreshRate > 0 ? refreshRate : FallbackFrameRate));

        var text = new RaylibText();
        text.CheckWidths();
        var textures = new RaylibTextures(runtime.Options.ContentRoot);
        var painter = new RaylibPainter(textures, text);
        var renderer = HostSystems.Create(runtime);
        var audio = new RaylibAudioBackend();
        runtime.System<AudioSystem>().Backend = audio;
        var capture = runtime.System<ScreenCapture>();

        try
        {
            GameBoot.Start(runtime, scene);
        }
        catch (Exception e)
        {
            // Every reader logs and falls back; this is the last guard against a stack trace at start.
            Console.Error.WriteLine($"Brawlet: the game could not be set up: {e.Message}");
            Raylib.CloseWindow();
            return 1;
        }

        var source = new FrameSource(options, window, recorder, replay is null ? null : new ReplayPlayer(replay));
        var exitCode = Loop(runtime, renderer, capture, painter, audio, options, source);
        exitCode = Math.Max(exitCode, source.Finish());

        runtime.Shutdown();
        textures.UnloadAll();
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    private static int Loop(Runtime runtime, SceneRenderer renderer, ScreenCapture capture, RaylibPainter painter, RaylibAudioBackend audio, HostOptions options,
        FrameSource source)
    {
        var list = new DrawList();
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            var lastFrame = options.QuitAfterSeconds is { } seconds && Raylib.GetTime() >= seconds;
            try
            {
                if (!source.TryNext(runtime, out var deltaTime)) return 0;
                if (runtime.Input.WentDown(Key.F1)) renderer.DebugDrawEnabled = !renderer.DebugDrawEnabled;
                runtime.Tick(deltaTime);
                audio.Update();
                list.ScreenSize = source.ScreenSize(runtime);
                renderer.Render(runtime, list);
            }
            catch (Exception e)
            {
                Log.Error($"The frame failed: {e}");
            }

            Raylib.BeginDrawing();
            painter.Paint(list);
            if (capture.TakeRequest(out var asked)) capture.Complete(asked, Screenshot.Save(asked));
            if (!lastFrame)
            {
                Raylib.EndDrawing();
                continue;
            }
            var exitCode = options.ScreenshotPath is { } path && !Screenshot.Save(path) ? 1 : 0;
            Raylib.EndDrawing();
            return exitCode;
        }
        if (options.ScreenshotPath is not null)
        {
            Log.Error("The game closed before the screenshot was taken.");
            return 1;
        }
        return 0;
    }
}
