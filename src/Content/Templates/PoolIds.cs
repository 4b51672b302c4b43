namespace Tarn.Brawlet.Content.Templates;

/// <summary>Pool ids of everything the pool manager stocks. The drop table in the data file names the pickups by theirs,
/// and a skill's id is also its saved record's id, so changing one of those breaks saved games and designer data.</summary>
public static class PoolIds
{
    public const string Hero = "Hero";
    public const string Gun = "Blaster";
    public const string Bullet = "Bullet";
    public const string Muzzle = "Muzzle";
    public const string HitBody = "HitBody";
    public const string HitObstacle = "HitObstacle";
    public const string SpawnFx = "SpawnFx";
    public const string DeathFx = "DeathFx";
    public const string Aim = "Aim";

    public const string Coin = "Coin";
    public const string HealthPack = "HealthPack";
    public const string ExtraLife = "ExtraLife";

    public const string BombSkill = "SkillBomb";
    public const string MagnetSkill = "SkillMagnet";
    public const string CoinBonusSkill = "SkillCoinBonus";
    public const string Bomb = "Bomb";
    public const string Explosion = "Explosion";
}
