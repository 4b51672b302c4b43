/*
 * Offers one field of many kinds that a JSON record reader may meet, some to be filled and some to
 * be passed over.
 */
namespace Engine.Tests.Json;

/// <summary>Stand-in for the game's stats records: plain public fields, a base chain, nested records and collections.</summary>
public class PlayerStats : StatsBase
{
    public float hp;
    public float moveSpeed;
    public int lives;
    public double regen;
    public long score;
    public bool elite;
    public Team team;
    public Point spawn;
    public DropTable? drop = new();
    public int[] levels = [];
    public List<string> tags = [];
    public List<DropTable> extraDrops = [];

    /// <summary>
    /// From here down come members that the overwrite tests expect to stay as they are, even when
    /// the JSON has a key for them.
    /// </summary>
    [NonSerialized] public int frameCounter;
    public readonly int buildNumber = 3;
    public const int Version = 2;
    public Action? onDeath;
    public Func<int, int>? scaler;
    public IBrain? brain;
    public Weapon? weapon;
    public decimal money;
    public Dictionary<string, int> counters = new();
    private int _secret = 4;

    /// <summary>
    /// Lets tests see the private field without reflection.
    /// </summary>
    public int Secret => _secret;
}
