namespace Tarn.Brawlet;

/// <summary>One enemy kind; scaled by the hero's level when an enemy is initialised.</summary>
public class EnemyStats : ActorStats
{
    public float minXpBonus;
    public float maxXpBonus;
    public float hpUp;
    public float damageUp;
}
