namespace Tarn.Brawlet.Content.Templates;

/// <summary>Pool ids of the pickups; the drop table in the data file names them.</summary>
public static class PickupPoolIds
{
    public const string Coin = "Coin";
    public const string HealthPack = "HealthPack";
    public const string ExtraLife = "ExtraLife";
}
