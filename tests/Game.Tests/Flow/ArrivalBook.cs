using Engine;

namespace Tarn.Brawlet.Tests.Flow;

/// <summary>Shared by every clone (a data asset is never copied), so all enemies write into one list.</summary>
internal sealed class ArrivalBook : DataAsset
{
    public List<Arrival> Arrivals { get; } = new();
}
