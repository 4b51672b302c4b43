namespace Engine;

/// <summary>
/// Hears when a transform it listens to is placed anew (moved, turned, scaled or reparented), so
/// that it can follow only what moved instead of looking at every transform it cares about.
/// </summary>
internal abstract class PlacementListener
{
    /// <summary>Called right after the change; must not change any placement itself.</summary>
    internal abstract void OnPlacementChanged(Transform changed);
}
