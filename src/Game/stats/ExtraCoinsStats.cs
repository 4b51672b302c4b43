using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The coin bonus record: the share of each coin pickup paid on top (0.25 is 25 %).</summary>
public class ExtraCoinsStats : SkillStats
{
    public float bonusRate;
    public float bonusRateUp;

    public override void UpgradeCore() => bonusRate += S(level) * bonusRateUp;

    public override void LoadStatInfos()
    {
        var step = bonusRateUp * S(level + 1);
        StatInfos = new List<StatInfo>
        {
            new(Locale.Text("bonus_txt"), MathF.Ceiling(bonusRate * 100f), MathF.Ceiling(step * 100f), 0, "%", "+"),
        };
    }
}
