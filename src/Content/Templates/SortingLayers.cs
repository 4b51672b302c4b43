namespace Tarn.Brawlet.Content.Templates;

/// <summary>
/// Drawing layers of the world: the ground (floor, walls, shadows, obstacles) under the pickups,
/// and the pickups under everything else, which keeps the default layer 0. The pickups' orders
/// climb with every drop, so only their own layer keeps them off the actors, bullets and effects.
/// </summary>
public static class SortingLayers
{
    public const int Ground = -2;
    public const int Pickups = -1;
}
