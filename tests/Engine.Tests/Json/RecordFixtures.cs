/*
 * Declares the records that the JSON tests write and overwrite. PlayerStats inherits from
 * StatsBase and AssetBase and holds the other types as fields, so one object exercises
 * inheritance, nesting, structs and enums.
 */
namespace Engine.Tests.Json;

// Stand-ins for the game's stats records: plain public fields, a base chain, nested records and collections.

public enum Team { Red, Blue, Neutral = 7 }

public abstract class AssetBase
{
    public string name = "";
    /// <summary>
    /// Static, so it belongs to no record; a test expects it to stay 0.
    /// </summary>
    public static int s_loaded;
}

public abstract class StatsBase : AssetBase
{
    public string id = "";
    public int level;
    public int maxLevel;
    public float someValue;
}

public interface IBrain { }

/// <summary>
/// Abstract, so a reader cannot create one for a null field.
/// </summary>
public abstract class Weapon
{
    public int damage;
}

public class DropTable
{
    /// <summary>
    /// A value of 0.5 after reading shows that the key was absent, since an unset float would be 0.
    /// </summary>
    public float chance = 0.5f;
    public string item = "coin";
}

public struct Point
{
    public float x;
    public float y;
}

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
    /// The members from here on are not meant to be read from JSON.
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

    public int Secret => _secret;
}

public class Node
{
    public int value;
    public Node? next;
}
