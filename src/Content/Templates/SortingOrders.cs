/*
 * Higher numbers draw on top within one sorting layer, and the gaps leave room for offsets such as
 * the bomb's Obstacles + 3.
 */
namespace Tarn.Brawlet.Content.Templates;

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
    /// <summary>
    /// One above the hero, so the gun is drawn over him.
    /// </summary>
    public const int Gun = 21;
    public const int Bullets = 30;
    public const int Effects = 40;
    public const int Aim = 50;
}
