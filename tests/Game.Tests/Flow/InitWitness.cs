using System.Numerics;
using Engine;

namespace Tarn.Brawlet.Tests.Flow;

/// <summary>One enemy Init as the waves made it: which kind, where, and when in scaled time.</summary>
internal readonly record struct Arrival(string Kind, Vector2 Position, double At);

/// <summary>Shared by every clone (a data asset is never copied), so all enemies write into one list.</summary>
internal sealed class ArrivalBook : DataAsset
{
    public List<Arrival> Arrivals { get; } = new();
}

/// <summary>
/// Bound to an enemy template's OnInit: writes the arrival down, then frees the pooled object at
/// once, as a kill would, so that long runs reuse one object per kind.
/// </summary>
internal sealed class InitWitness : Component
{
    public string kind = "";
    public ArrivalBook? book;

    public void Heard()
    {
        book?.Arrivals.Add(new Arrival(kind, Transform.Position, Runtime.Current.Clock.ScaledTime));
        SceneObject.SetActive(false);
    }
}
