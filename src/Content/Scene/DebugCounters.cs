using Engine;
using Engine.Rendering;
using Tarn.SPM;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The game's live counts on the F3 panel.</summary>
public static class DebugCounters
{
    public static void Register(DebugOverlay overlay)
    {
        overlay.AddCounter("Enemies", static () => Runtime.Current.CountActive<AI>());
        overlay.AddCounter("Bullets", static () => Runtime.Current.CountActive<Projectile>());
        overlay.AddCounter("Pickups", static () => Runtime.Current.CountActive<Collectable>());
        // Looked up rather than through Ins, which would make a bare pool manager in a scene without one.
        overlay.AddCounter("Pooled clones", static () => Runtime.Current.FindActive<PoolersManager>()?.CloneCount ?? 0);
    }
}
