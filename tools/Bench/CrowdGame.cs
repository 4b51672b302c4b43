using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Tarn.Brawlet;
using Tarn.Brawlet.Content;
using Tarn.SPM;

namespace Brawlet.Bench;

/// <summary>
/// The real game scene through the headless host with a crowd held alive: waves off (unless asked
/// for), enemies and hero that cannot die, the hero running a square (one side a second) or standing
/// while his gun fires.
/// </summary>
internal sealed class CrowdGame : IDisposable
{
    private const float Unkillable = 1e9f;
    private const float KeepClearOfHero = 2.5f;
    private static readonly Key[] s_square = { Key.W, Key.D, Key.S, Key.A };
    // The waves' mix: six runners, three brutes and a tank in every ten.
    private static readonly string[] s_kinds = { "Runner", "Brute", "Runner", "Runner", "Brute", "Runner", "Tank", "Runner", "Brute", "Runner" };

    private readonly BenchContent m_content;
    private readonly HeadlessHost m_host;
    private int m_frame;

    public CrowdGame(int enemies, float arenaScale, int seed, bool waves = false, SolverSetting? solver = null)
    {
        m_content = new BenchContent(arenaScale, solver);
        m_host = new HeadlessHost(seed, storePath: Path.Combine(m_content.Folder, "prefs.json"), contentRoot: m_content.Root);
        GameBoot.StartDetached(m_host.Runtime);
        m_host.Step();
        var game = GameManager.Ins;
        if (!waves) game.spawners = Array.Empty<Spawner?>();
        game.PlayGame();
        Hero = game.Player ?? throw new InvalidOperationException("The game scene has no hero.");
        Hero.CurHp = Unkillable;
        if (enemies > 0) SpawnCrowd(enemies, new Random(seed));
    }

    public Player Hero { get; }
    public int Enemies { get; private set; }
    public float ArenaWidth => m_content.Width;
    public float ArenaHeight => m_content.Height;

    public void Frame()
    {
        if (m_frame % 60 == 0)
        {
            foreach (var key in s_square) m_host.Runtime.Input.SetKey(key, false);
            m_host.Runtime.Input.SetKey(s_square[m_frame / 60 % s_square.Length], true);
        }
        m_frame++;
        m_host.Step();
    }

    /// <summary>A frame with the hero standing where he is, so the crowd packs round him.</summary>
    public void StandingFrame()
    {
        foreach (var key in s_square) m_host.Runtime.Input.SetKey(key, false);
        m_host.Step();
    }

    /// <summary>The walls, obstacles and bodies as they stand now, for the bare programs to copy.</summary>
    public CrowdSnapshot Snapshot()
    {
        var statics = new List<StaticShape>();
        foreach (var box in Runtime.Current.FindAllActive<BoxCollider2D>())
            if (box.AttachedRigidbody is null) statics.Add(new StaticShape(box.Transform.Position, box.Size * box.Transform.LossyScale, 0, box.SceneObject.Layer));
        foreach (var circle in Runtime.Current.FindAllActive<CircleCollider2D>())
            if (circle.AttachedRigidbody is null) statics.Add(new StaticShape(circle.Transform.Position, Vector2.Zero, circle.Radius, circle.SceneObject.Layer));
        var enemies = new List<BodyShape>();
        foreach (var ai in Runtime.Current.FindAllActive<AI>()) enemies.Add(Body(ai, (ai.stats?.moveSpeed ?? 0) * Clock.FixedStep));
        return new CrowdSnapshot(statics, Body(Hero, 0), enemies, Hero.velocityLimit.X, Hero.searchRange, LayerMasks(),
            new SolverSetting(Physics2D.VelocityIterations, Physics2D.PositionIterations));
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_content.Dispose();
    }

    private static BodyShape Body(Actor actor, float speed) => new(actor.Transform.Position,
        actor.GetComponent<CircleCollider2D>()?.Radius ?? 0.5f, actor.GetComponent<Rigidbody2D>()?.Mass ?? 1f, speed, actor.SceneObject.Layer);

    /// <summary>The game's layer collision matrix as one mask per layer.</summary>
    private static uint[] LayerMasks()
    {
        var masks = new uint[32];
        for (var a = 0; a < masks.Length; a++)
            for (var b = 0; b < masks.Length; b++)
                if (Physics2D.GetLayerCollision(a, b)) masks[a] |= 1u << b;
        return masks;
    }

    /// <summary>Enemies on a jittered grid over the whole arena, none on top of the hero.</summary>
    private void SpawnCrowd(int count, Random random)
    {
        var pools = PoolersManager.Ins;
        var width = m_content.Width - 1f;
        var height = m_content.Height - 1f;
        var cell = MathF.Sqrt(width * height / (count * 1.15f));
        var columns = Math.Max(1, (int)(width / cell));
        var rows = Math.Max(1, (int)(height / cell));
        var heroAt = Hero.Transform.Position;
        for (var i = 0; Enemies < count && i < columns * rows * 4; i++)
        {
            var slot = i % (columns * rows);
            var at = new Vector2(
                -width / 2 + (slot % columns + 0.2f + 0.6f * random.NextSingle()) * width / columns,
                -height / 2 + (slot / columns + 0.2f + 0.6f * random.NextSingle()) * height / rows);
            if (Vector2.Distance(at, heroAt) < KeepClearOfHero) continue;
            var ai = pools.Spawn(PoolerTarget.NONE, s_kinds[Enemies % s_kinds.Length], at)?.GetComponent<AI>();
            if (ai is null) continue;
            ai.Init("bench");
            ai.CurHp = Unkillable;
            Enemies++;
        }
    }
}
