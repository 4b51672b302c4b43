/*
 * Checks, for wide, square and ordinary window shapes, that each wall collider of the map lies
 * wholly inside the world rectangle the main camera shows.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Tarn.Brawlet.Tests.Flow;

public class ArenaViewTests
{
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    [InlineData(800, 800)]
    [InlineData(2560, 1080)]
    public void The_whole_arena_with_its_walls_is_in_view_in_every_window_shape(int width, int height)
    {
        using var game = new GameHost();
        var screen = new Vector2(width, height);
        // The rectangle comes as its lowest corner and its size, so the far edges are min plus
        // size.
        var (min, size) = Camera.Main!.VisibleWorldRect(screen);
        var map = GameManager.Ins.Map!;

        var walls = map.SceneObject.GetComponentsInChildren<BoxCollider2D>(includeInactive: true);
        Assert.NotEmpty(walls);
        foreach (var wall in walls)
        {
            // Position plus offset is the box's centre: a wall centred at x 14.5 and 1 wide spans
            // 14 to 15. Scale and rotation are not taken into account.
            var centre = wall.Transform.Position + wall.Offset;
            var half = wall.Size / 2f;
            // The small tolerance lets a wall end exactly at the view's edge despite float
            // rounding.
            Assert.True(centre.X - half.X >= min.X - 1e-3f && centre.X + half.X <= min.X + size.X + 1e-3f,
                $"{wall.Name} spans x {centre.X - half.X}..{centre.X + half.X}, the view {min.X}..{min.X + size.X}");
            Assert.True(centre.Y - half.Y >= min.Y - 1e-3f && centre.Y + half.Y <= min.Y + size.Y + 1e-3f,
                $"{wall.Name} spans y {centre.Y - half.Y}..{centre.Y + half.Y}, the view {min.Y}..{min.Y + size.Y}");
        }
    }
}
