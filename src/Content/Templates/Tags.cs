namespace Tarn.Brawlet.Content.Templates;

/// <summary>The tags that tell the sides and the obstacles apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Obstacle = "Obstacle";
}

/// <summary>Pool ids of everything the game spawns.</summary>
public static class PoolIds
{
    public const string Hero = "Hero";
    public const string Gun = "Blaster";
    public const string Bullet = "Bullet";
    public const string Muzzle = "Muzzle";
    public const string HitBody = "HitBody";
    public const string HitObstacle = "HitObstacle";
    public const string SpawnFx = "SpawnFx";
    public const string DeathFx = "DeathFx";
    public const string Aim = "Aim";
}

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

/// <summary>Drawing order bands of the world, inside their layers.</summary>
public static class SortingOrders
{
    public const int Floor = -100;
    public const int Walls = -50;
    public const int Shadows = -10;
    public const int Obstacles = 0;
    public const int Spawn = 5;
    public const int Enemies = 10;
    public const int Hero = 20;
    public const int Gun = 21;
    public const int Bullets = 30;
    public const int Effects = 40;
    public const int Aim = 50;
}
