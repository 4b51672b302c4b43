namespace Tarn.Brawlet;

/// <summary>The record of hero and enemies; never persisted or upgraded as such.</summary>
public class ActorStats : Stats
{
    public float hp;
    public float damage;
    public float moveSpeed;
    public float knockbackForce;
    public float knockBackTime;
    public float invincibleTime;

    public override bool IsMaxLevel() => false;

    public override void Load(string id)
    {
    }

    public override void Save(string id)
    {
    }

    public override void Upgrade(string id, Action? Success, Action? Failed)
    {
    }
}
