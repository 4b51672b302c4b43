/*
 * Adds the bomb's own numbers to the skill record; SkillStats handles payment, level and saving
 * around UpgradeCore.
 */
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The dropped bomb's record: damage and blast radius grow per level, the cooldown shrinks.</summary>
public class BombStats : SkillStats
{
    public float damage;
    public float damageRadius;
    public float damageUp;
    public float damageRadiusUp;

    /// <summary>
    /// SkillStats.Upgrade raises the level first, so the factor belongs to the level just reached.
    /// </summary>
    public override void UpgradeCore()
    {
        var s = S(level);
        damage += s * damageUp;
        damageRadius += s * damageRadiusUp;
        // Stops at zero: 1 s less a step of 1.5 s gives 0.
        cooldownTime = Math.Max(cooldownTime - s * cooldownTimeUp, 0f);
    }

    public override void LoadStatInfos()
    {
        // Previews the next purchase, hence level + 1.
        var s = S(level + 1);
        StatInfos = new List<StatInfo>
        {
            new(Locale.Text("damage_txt"), damage, damageUp * s, 3, "", "+"),
            new(Locale.Text("radius_txt"), damageRadius, damageRadiusUp * s, 3, "", "+"),
            new(Locale.Text("cooldown_txt"), cooldownTime, cooldownTimeUp * s, 3, "s", "-"),
        };
    }
}
