namespace Tarn.Brawlet.Content.Data;

/// <summary>How many clones each pool makes up front.</summary>
[Serializable]
public class PoolStock
{
    public int bullets;
    public int effects;
    public int enemies;
}
