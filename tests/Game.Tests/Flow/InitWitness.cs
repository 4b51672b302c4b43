using Engine;

namespace Tarn.Brawlet.Tests.Flow;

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
