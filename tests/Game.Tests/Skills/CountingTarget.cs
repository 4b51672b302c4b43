using Engine;

namespace Tarn.Brawlet.Tests.Skills;

/// <summary>A damage taker that writes down every amount it receives.</summary>
internal sealed class CountingTarget : Component, DamageTaker
{
    public List<float> Hits { get; } = new();

    public void TakeDamage(float damage) => Hits.Add(damage);
}
