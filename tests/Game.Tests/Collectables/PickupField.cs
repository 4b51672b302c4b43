using System.Numerics;
using Engine;
using Engine.Rendering;
using Tarn.Brawlet.Tests.Actors;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Collectables;

/// <summary>
/// The real game scene with play started and no waves, the hero standing at the origin, and
/// pickups taken from their real pools. Frames are one physics step (0.02 s) long.
/// </summary>
internal sealed class PickupField : IDisposable
{
    /// <summary>Open floor in both arenas, out of the hero's reach.</summary>
    public static readonly Vector2 OpenFloor = new(0, -2.5f);

    private readonly HeroArena m_arena = new();

    public Runtime Runtime => m_arena.Runtime;
    public Player Hero => m_arena.Hero;

    public void Tick(int frames = 1) => m_arena.Tick(frames);

    /// <summary>
    /// A pickup from its pool, started as a drop starts it, with a bonus of exactly perLevel × the
    /// hero's level and, unless given, no pop-out.
    /// </summary>
    public T Drop<T>(string pool, Vector2 at, int perLevel = 1, int? lifeTime = null, float spawnForce = 0f) where T : Collectable
    {
        var pickup = PoolersManager.Ins.Spawn(PoolerTarget.NONE, pool, at)!.GetComponent<T>()!;
        pickup.minBonus = perLevel;
        pickup.maxBonus = perLevel + 1;
        pickup.spawnForce = spawnForce;
        if (lifeTime is { } seconds) pickup.lifeTime = seconds;
        pickup.Init();
        return pickup;
    }

    /// <summary>The picture that blinks.</summary>
    public static SpriteRenderer Picture(Collectable pickup) => pickup.GetComponent<FlashVfx>()!.spriteRenderers[0]!;

    public void Dispose() => m_arena.Dispose();
}
