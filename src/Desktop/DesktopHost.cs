using System.Numerics;
using Engine;
using Brawlet.Desktop.Audio;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Raylib_cs;
using Tarn.Brawlet.Content;

namespace Brawlet.Desktop;

/// <summary>Opens the window and runs the frame loop: input, tick, render, paint.</summary>
internal static class DesktopHost
{
    private const int FallbackFrameRate = 60;

    public static int Run(HostOptions options)
    {
        Log.Sink = entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
        var runtime = Runtime.Reset(new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            StorePath = Path.Combine(options.DataDirectory, KeyValueStore.FileName),
        });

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
        // Systems are made before the first frame so that none is created while the runtime walks its systems.
        var renderer = runtime.System<SceneRenderer>();
        var audio = new RaylibAudioBackend();
        runtime.System<AudioSystem>().Backend = audio;
        runtime.System<TextureLibrary>();

        try
        {
            GameScenes.Register(runtime);
        }
        catch (Exception e)
        {
            // Every reader logs and falls back; this is the last guard against a stack trace at start.
            Console.Error.WriteLine($"Brawlet: the game could not be set up: {e.Message}");
            Raylib.CloseWindow();
            return 1;
        }
        runtime.LoadSceneNow(options.Scene);

        var exitCode = Loop(runtime, window, renderer, painter, audio, options);

        runtime.Shutdown();
        textures.UnloadAll();
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    private static int Loop(Runtime runtime, WindowControl window, SceneRenderer renderer, RaylibPainter painter, RaylibAudioBackend audio, HostOptions options)
    {
        var list = new DrawList();
        var script = new KeyScript();
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            var lastFrame = options.QuitAfterSeconds is { } seconds && Raylib.GetTime() >= seconds;
            try
            {
                var now = Raylib.GetTime();
                InputPoller.Poll(runtime.Input, key => options.Keys.Any(k => k.Key == key && script.IsHeld(k, now)));
                if (runtime.Input.WentDown(Key.F1)) renderer.DebugDrawEnabled = !renderer.DebugDrawEnabled;
                window.Update();
                runtime.Tick(Raylib.GetFrameTime());
                audio.Update();
                list.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                renderer.Render(runtime, list);
            }
            catch (Exception e)
            {
                Log.Error($"The frame failed: {e}");
            }

            Raylib.BeginDrawing();
            painter.Paint(list);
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
