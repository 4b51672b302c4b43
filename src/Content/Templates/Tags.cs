namespace Tarn.Brawlet.Content.Templates;

/// <summary>The tags that tell the sides, the obstacles and the pickups apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Obstacle = "Obstacle";
    /// <summary>What the magnet and the coin bonus look for.</summary>
    public const string Pickup = "Pickup";
}
