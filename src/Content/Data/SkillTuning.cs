namespace Tarn.Brawlet.Content.Data;

/// <summary>The skills' designer numbers: the bomb, the coin magnet and the coin bonus, with their unlock levels and records.</summary>
[Serializable]
public class SkillTuning
{
    public BombSkillTuning bomb = new();
    public MagnetSkillTuning magnet = new();
    public CoinBonusSkillTuning coinBonus = new();
    public int bombStock = 2;
}
