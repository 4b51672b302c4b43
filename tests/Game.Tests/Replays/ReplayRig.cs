using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Input;
using Engine.Replays;
using Tarn.Brawlet.Content;
using Tarn.Brawlet.Content.Replays;

namespace Tarn.Brawlet.Tests.Replays;

/// <summary>Records scripted games the way the desktop host does, and plays their replays back headless.</summary>
internal static class ReplayRig
{
    public static string Build => GameBuild.Name(Runtime.Current.Options.ContentRoot);

    /// <summary>A game of a given length played by a script, recorded from a start read off this machine and the store at the path.</summary>
    public static (ReplayFile Replay, string EndState) Record(int seed, string storePath, int frames)
    {
        var start = ReplayStart.Now(seed, 0, storePath);
        start.PinDevice();
        var runtime = Boot(new RuntimeOptions { Seed = seed, StorePath = storePath });
        var recorder = new ReplayRecorder(GameBuild.Name(runtime.Options.ContentRoot), start);
        // Frame times vary as a real window's do.
        var steps = new Random(seed);
        for (var frame = 0; frame < frames; frame++)
        {
            Script(runtime.Input, frame);
            var delta = 1f / 60f + (float)steps.NextDouble() * 0.01f;
            recorder.Capture(runtime, delta);
            runtime.Tick(delta);
        }
        runtime.Shutdown();
        return (recorder.ToFile(), EndState(runtime));
    }

    /// <summary>Plays a replay in a fresh runtime and gives the state it ends in.</summary>
    public static string Play(ReplayFile replay, string scratchFolder)
    {
        var runtime = ReplayRuntime.Reset(replay, scratchFolder);
        GameBoot.Start(runtime, replay.Start.Scene);
        new ReplayPlayer(replay).PlayToEnd(runtime);
        runtime.Shutdown();
        return EndState(runtime);
    }

    public static Runtime Boot(RuntimeOptions options)
    {
        var runtime = Runtime.Reset(options);
        GameBoot.Start(runtime);
        return runtime;
    }

    /// <summary>Plays, runs about, drags the stick, opens and closes the gun upgrade, drops bombs.</summary>
    private static void Script(InputState input, int frame)
    {
        var second = frame / 60f;
        input.SetKey(Key.Enter, second is >= 0.5f and < 0.6f);
        input.SetKey(Key.D, second is >= 2f and < 6f or >= 20f and < 23f);
        input.SetKey(Key.W, second is >= 7f and < 9f);
        input.SetKey(Key.A, second is >= 12f and < 15f);
        input.SetKey(Key.S, second is >= 24f and < 26f);
        input.SetKey(Key.U, second is >= 16f and < 16.1f);
        input.SetKey(Key.Escape, second is >= 17f and < 17.1f);
        input.SetKey(Key.B, (int)second % 5 == 4);
        var dragging = second is >= 27f and < 30f;
        input.SetPointer(new Vector2(200 + (second - 27f) * 60f, 560), dragging);
    }

    /// <summary>Everything a divergence would show in: the summary, time, the hero and every enemy, by value.</summary>
    public static string EndState(Runtime runtime)
    {
        var text = new StringBuilder();
        text.Append(RunSummary.Now()).Append(" | frames ").Append(runtime.Clock.FrameCount)
            .Append(" | scaled ").Append(runtime.Clock.ScaledTime.ToString("R", CultureInfo.InvariantCulture));
        var hero = GameManager.Ins.Player;
        if (hero is not null)
            text.Append(" | hero ").Append(Format(hero.Transform.Position)).Append(" hp ").Append(Format(hero.CurHp))
                .Append(" xp ").Append(Format(hero.CurStats?.xp ?? 0)).Append(" lives ").Append(GameManager.Ins.CurLife);
        foreach (var enemy in runtime.FindAllActive<AI>())
            text.Append(" | enemy ").Append(Format(enemy.Transform.Position)).Append(' ').Append(Format(enemy.CurHp));
        text.Append(" | objects ").Append(runtime.Objects.Count(o => o.ActiveInHierarchy));
        return text.ToString();
    }

    private static string Format(Vector2 v) => $"({Format(v.X)}, {Format(v.Y)})";

    private static string Format(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
