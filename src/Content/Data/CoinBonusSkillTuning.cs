/*
 * Holds the coin bonus skill's unlock level and stats, nested in SkillTuning.
 */
namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class CoinBonusSkillTuning
{
    public int unlockLevel = 4;
    public ExtraCoinsStats stats = new();
}
