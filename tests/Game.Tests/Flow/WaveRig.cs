using System.Numerics;
using Engine;
using Engine.Hosting;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Flow;

/// <summary>
/// A game manager over a bare arena and nothing else: a map with the given spawn points, a spawn
/// effect that stays where it appeared, and three enemy kinds that report their Init. There is
/// no hero, so nothing chases or shoots.
/// </summary>
internal sealed class WaveRig : IDisposable
{
    public const string Effect = "SpawnFx";
    public static readonly string[] Kinds = { "Runner", "Brute", "Tank" };

    /// <summary>The timeline the wave tests are written against: the first enemy after 3 s, each a fifth of a second after its marker.</summary>
    public const float FirstWaveDelay = 3f;
    public const float SpawnLeadTime = 0.2f;

    private const string ArenaPool = "Arena";

    private double m_playedAt;

    public WaveRig(Spawner?[] spawners, int spawnPoints, float aiSpawnTime, float frameTime = 0.02f,
        int maxLife = 5, int startingLife = 3, int seed = 5)
    {
        Host = new HeadlessHost(seed, frameTime);
        var pooler = new ObjectPooler { target = PoolerTarget.NONE };
        pooler.pools.Add(Pool(ArenaPool, ArenaTemplate(spawnPoints)));
        pooler.pools.Add(Pool(Effect, SceneObject.CreateTemplate(Effect)));
        foreach (var kind in Kinds) pooler.pools.Add(Pool(kind, EnemyTemplate(kind)));

        using (Host.Runtime.Lifecycle.Defer())
        {
            new SceneObject("PoolersManager").AddComponent<PoolersManager>().objectPoolers = new ObjectPooler?[] { pooler };
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.mapPools = new[] { ArenaPool };
            Game.spawners = spawners;
            Game.spawnVfxPool = Effect;
            Game.aiSpawnTime = aiSpawnTime;
            Game.firstWaveDelay = FirstWaveDelay;
            Game.spawnLeadTime = SpawnLeadTime;
            Game.maxLife = maxLife;
            Game.startingLife = startingLife;
        }
        // The scene's first frame: the manager starts, as it does before anyone can press play.
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameManager Game { get; }
    public ArrivalBook Book { get; } = new();
    public Map Map => Game.Map!;
    public IReadOnlyList<Arrival> Arrivals => Book.Arrivals;

    /// <summary>Scaled seconds since PlayGame.</summary>
    public double Since => Host.Runtime.Clock.ScaledTime - m_playedAt;

    /// <summary>Every spawn effect so far, oldest first; none is ever put away, so each is a spawn.</summary>
    public List<SceneObject> Effects => PoolersManager.Ins.GetPooleds(PoolerTarget.NONE)!
        .Where(o => o.Exists() && o.GetComponent<Pooler>()?.id == Effect).Select(o => o!).ToList();

    public int Events => Effects.Count + Arrivals.Count;

    public static Vector2 Point(int index) => new(-6 + 4 * index, 3);

    public static Spawner Spawns(string pool, float rate) => new() { pool = pool, rate = rate };

    public void Play()
    {
        Game.PlayGame();
        m_playedAt = Host.Runtime.Clock.ScaledTime;
    }

    /// <summary>Steps until the given scaled time since play (the clock must be running).</summary>
    public void RunUntil(double since)
    {
        while (Since < since - 1e-9) Host.Step();
    }

    /// <summary>Steps frame by frame until the next effect or arrival, up to a limit in scaled time.</summary>
    public (string What, double At, Vector2 Where)? NextEvent(double limit)
    {
        var effects = Effects.Count;
        var arrivals = Arrivals.Count;
        while (Since < limit)
        {
            Host.Step();
            var now = Effects;
            if (now.Count > effects) return ("fx", Since, now[effects].Transform.Position);
            if (Arrivals.Count > arrivals) return (Arrivals[arrivals].Kind, Since, Arrivals[arrivals].Position);
        }
        return null;
    }

    public void Dispose() => Host.Dispose();

    private static ObjectPooler.Pool Pool(string id, SceneObject template) =>
        new() { id = id, poolName = id, template = template };

    private static SceneObject ArenaTemplate(int spawnPoints)
    {
        var arena = SceneObject.CreateTemplate(ArenaPool);
        var points = new Transform?[spawnPoints];
        for (var i = 0; i < spawnPoints; i++)
        {
            var point = new SceneObject("SpawnPoint", arena.Transform);
            point.Transform.LocalPosition = Point(i);
            points[i] = point.Transform;
        }
        arena.AddComponent<Map>().aiSpawnPoints = points;
        return arena;
    }

    private SceneObject EnemyTemplate(string kind)
    {
        var enemy = SceneObject.CreateTemplate(kind);
        var ai = enemy.AddComponent<AI>();
        var witness = enemy.AddComponent<InitWitness>();
        witness.kind = kind;
        witness.book = Book;
        ai.OnInit.Bind(witness.Heard);
        return enemy;
    }
}
