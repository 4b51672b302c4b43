/*
 * Builds a new hero or gun record on each call, so a test can change its fields without affecting
 * another. The ids are shared with SavedGame, which stores items under them, so that Load and
 * Upgrade find the same item.
 */
namespace Tarn.Brawlet.Tests.StatRecords;

/// <summary>Designer records with round numbers, so that every upgrade step can be worked out by hand.</summary>
internal static class Records
{
    public const string HeroId = "Hero";
    public const string GunId = "Blaster";

    public static PlayerStats Hero(int level = 1, float xp = 0f, float levelUpXp = 100f, int maxLevel = 10) => new()
    {
        hp = 100f,
        damage = 5f,
        moveSpeed = 4f,
        knockbackForce = 2f,
        knockBackTime = 0.2f,
        invincibleTime = 0.5f,
        level = level,
        xp = xp,
        maxLevel = maxLevel,
        levelUpXp = levelUpXp,
        xpUp = 40f,
        hpUp = 20f,
    };

    /// <summary>
    /// Going to level 2 has the factor 0.25: damage becomes 10 + 0.25 x 8 = 12 and fire rate 0.5 -
    /// 0.25 x 0.2 = 0.45.
    /// </summary>
    public static WeaponStats Gun(int level = 1, int maxLevel = 5) => new()
    {
        bullets = 10,
        fireRate = 0.5f,
        reloadTime = 1f,
        damage = 10f,
        level = level,
        maxLevel = maxLevel,
        bulletsUp = 1,
        upgradePrice = 100,
        fireRateUp = 0.2f,
        reloadTimeUp = 0.4f,
        damageUp = 8f,
        priceUp = 50,
    };
}
