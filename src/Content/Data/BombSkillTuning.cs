namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class BombSkillTuning
{
    public int unlockLevel;
    public float colliderRadius;
    public float explosionLifeTime;
    public BombStats stats = new();
}
