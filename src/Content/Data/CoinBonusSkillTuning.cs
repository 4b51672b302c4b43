namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class CoinBonusSkillTuning
{
    public int unlockLevel;
    public ExtraCoinsStats stats = new();
}
