namespace Tarn.Brawlet.Content.Templates;

/// <summary>Pool ids of the skills (also their saved record ids), the bomb and its explosion.</summary>
public static class SkillPoolIds
{
    public const string BombSkill = "SkillBomb";
    public const string MagnetSkill = "SkillMagnet";
    public const string CoinBonusSkill = "SkillCoinBonus";
    public const string Bomb = "Bomb";
    public const string Explosion = "Explosion";
}
