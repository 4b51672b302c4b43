namespace Tarn.Brawlet.Content.Data;

/// <summary>What every arena shares: the floor's tile size, the walls' thickness and how much of a rock's picture is solid, in world units.</summary>
[Serializable]
public class ArenaTuning
{
    [Positive] public float floorTile = 2f;
    [Positive] public float wallThickness = 1f;
    /// <summary>A rock's collider radius as a share of its width.</summary>
    [Positive] public float rockColliderShare = 0.45f;
}
