using Engine;

namespace Tarn.Brawlet.Tests.Combat;

/// <summary>A target that only remembers the damage it was dealt.</summary>
public sealed class DamageLog : Component, DamageTaker
{
    public List<float> Taken { get; } = new();

    public void TakeDamage(float damage) => Taken.Add(damage);
}
