using System.Numerics;
using Engine;
using Engine.Input;
using Tarn.Brawlet;
using Tarn.SPM;

namespace Brawlet.Bench;

/// <summary>A benchmark scenario: set-up after play has started, then an input step per frame.</summary>
internal sealed record Scenario(Action Setup, Action<Runtime, int> EachFrame);

internal static class Scenarios
{
    private static readonly Key[] s_circle = { Key.W, Key.D, Key.S, Key.A };

    public static IReadOnlyDictionary<string, Scenario> All { get; } = new Dictionary<string, Scenario>
    {
        // The real waves while the hero runs a square: the common case of play.
        ["fight"] = new(() => { }, Circle),
        // Sixty enemies at once around a hero who stands still: the worst crowd of a long game.
        ["crowd"] = new(SpawnCrowd, (_, _) => { }),
    };

    private static void Circle(Runtime runtime, int frame)
    {
        if (frame % 60 != 0) return;
        foreach (var key in s_circle) runtime.Input.SetKey(key, false);
        runtime.Input.SetKey(s_circle[frame / 60 % s_circle.Length], true);
    }

    private static void SpawnCrowd()
    {
        var pools = PoolersManager.Ins;
        var hero = GameManager.Ins.Player;
        if (hero is not null) hero.CurHp = 1e9f;
        for (var i = 0; i < 60; i++)
        {
            var angle = i * MathF.Tau / 60f;
            var at = new Vector2(MathF.Cos(angle) * 11f, MathF.Sin(angle) * 5.5f);
            pools.Spawn(PoolerTarget.NONE, i % 3 == 0 ? "Brute" : "Runner", at)?.GetComponent<AI>()?.Init("bench");
        }
    }
}
