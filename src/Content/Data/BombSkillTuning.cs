namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class BombSkillTuning
{
    public int unlockLevel = 2;
    [Positive] public float colliderRadius = 0.4f;
    [Positive] public float explosionLifeTime = 0.5f;
    /// <summary>Pixels of one square cell of the explosion's strip.</summary>
    [Positive] public int explosionFrameSize = 128;
    /// <summary>Times the game's art pixels per unit: below 1 draws the explosion larger.</summary>
    [Positive] public float explosionPixelsPerUnitScale = 0.6f;
    public BombStats stats = new();
}
