namespace Tarn.Brawlet.Content.Data;

/// <summary>One kind of pickup: picture and size, bonus range per hero level, lifetime in seconds and pop-out range.</summary>
[Serializable]
public class PickupKind
{
    public string art = "";
    [Positive] public float pixelsPerUnit = 64f;
    public int minBonus;
    public int maxBonus;
    public int lifeTime;
    public float spawnForce;
}
