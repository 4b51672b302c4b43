using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Actors;

/// <summary>
/// The real game scene with play started, the waves switched off and the hero moved to open floor
/// at the origin. Frames are one physics step long, so every frame moves every body once.
/// </summary>
internal sealed class HeroArena : IDisposable
{
    public const float Frame = 0.02f;

    private readonly GameHost m_game;

    /// <param name="searchRange">The hero's search range; the default of none means he never aims or shoots.</param>
    public HeroArena(float searchRange = 0f)
    {
        m_game = new GameHost();
        Runtime.System<CanvasSystem>().ScreenSize = new Vector2(1280, 720);
        var game = GameManager.Ins;
        game.spawners = Array.Empty<Spawner?>();
        game.PlayGame();
        Hero = game.Player!;
        Hero.Transform.Position = Vector2.Zero;
        Hero.searchRange = searchRange;
        Tick();
    }

    public Runtime Runtime => m_game.Host.Runtime;
    public Player Hero { get; }
    public Rigidbody2D HeroBody => Hero.GetComponent<Rigidbody2D>()!;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Puts the pointer on a point of the canvas, held or not, and runs a frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool held)
    {
        var canvas = Runtime.FindActive<Canvas>()!;
        Runtime.Input.SetPointer(canvas.CanvasToScreen(canvasPoint), held);
        Tick();
    }

    /// <summary>An enemy of a kind from its pool, initialised as the waves do.</summary>
    public AI Enemy(string kind, Vector2 at)
    {
        var ai = PoolersManager.Ins.Spawn(PoolerTarget.NONE, kind, at)!.GetComponent<AI>()!;
        ai.Init(Helper.GenerateUID());
        return ai;
    }

    public void Dispose() => m_game.Dispose();
}
