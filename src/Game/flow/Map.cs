using Engine;

namespace Tarn.Brawlet;

/// <summary>An arena: where the hero starts and where enemies appear.</summary>
public class Map : Component
{
    public Transform? playerSpawnPoint;
    public Transform?[] aiSpawnPoints = Array.Empty<Transform?>();

    /// <summary>A spawn point drawn anew on each read, or null when the map has none.</summary>
    public Transform? RandAiSpawnPoint =>
        aiSpawnPoints is null || aiSpawnPoints.Length == 0 ? null : aiSpawnPoints[Rand.Range(0, aiSpawnPoints.Length)];
}
