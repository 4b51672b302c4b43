namespace Tarn.Brawlet.Content.Data;

/// <summary>An arena, read from content/data/maps/*.json: size, walls, obstacles, the hero's start and the enemy spawn points.</summary>
[Serializable]
public class MapLayout
{
    public string id = "";
    /// <summary>The floor inside the walls, in world units; the default is the shipped arenas' size.</summary>
    [Positive] public float width = 28f;
    [Positive] public float height = 13f;
    /// <summary>The floor tiles' tint; left empty, none.</summary>
    [HexColor] public string floorTint = "";
    public Block[] obstacles = Array.Empty<Block>();
    public Point heroStart = new();
    public Point[] spawnPoints = Array.Empty<Point>();
}
