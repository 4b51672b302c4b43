namespace Tarn.Brawlet.Content.Data;

/// <summary>The skills' designer numbers: the bomb, the coin magnet and the coin bonus, with their unlock levels and records.</summary>
[Serializable]
public class SkillTuning
{
    public BombSkillTuning bomb = new();
    public MagnetSkillTuning magnet = new();
    public CoinBonusSkillTuning coinBonus = new();
    public int bombStock;
}

[Serializable]
public class BombSkillTuning
{
    public int unlockLevel;
    public float colliderRadius;
    public float explosionLifeTime;
    public BombStats stats = new();
}

[Serializable]
public class MagnetSkillTuning
{
    public int unlockLevel;
    public float suctionForce;
    public float rate;
    public MaganetStats stats = new();
}

[Serializable]
public class CoinBonusSkillTuning
{
    public int unlockLevel;
    public ExtraCoinsStats stats = new();
}
