namespace Tarn.Brawlet.Content.Templates;

/// <summary>Pool ids of the hero, his gun, the shots and the effects; pickups and skills keep theirs in PickupPoolIds and SkillPoolIds.</summary>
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
}
