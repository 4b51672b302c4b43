namespace Tarn.Brawlet;

/// <summary>The one way damage reaches an actor.</summary>
public interface DamageTaker
{
    void TakeDamage(float damage);
}
