namespace Tarn.Brawlet.Content.Data;

/// <summary>How many clones each pool makes up front.</summary>
[Serializable]
public class PoolStock
{
    public int bullets = 24;
    public int effects = 6;
    public int enemies = 6;
}
