using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The coin magnet record: the radius around the hero within which pickups are pulled.</summary>
public class MaganetStats : SkillStats
{
    public float searchRadius;
    public float radiusUp;

    public override void UpgradeCore() => searchRadius += S(level) * radiusUp;

    public override void LoadStatInfos()
    {
        StatInfos = new List<StatInfo>
        {
            new(Locale.Text("radius_txt"), searchRadius, radiusUp * S(level + 1), 3, "", "+"),
        };
    }
}
