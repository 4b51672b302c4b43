/*
 * Checks that the debug lines collected from the runtime follow each collider's position, size and
 * scale. The box is created first and yields the first four lines, so the test splits the list
 * there and treats the rest as the circle.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Physics;

public class DebugDrawTests
{
    [Fact]
    public void Colliders_draw_their_outlines_as_lines_where_they_stand()
    {
        using var host = new HeadlessHost(seed: 1);
        var box = Build.Box("box", new(1, 1), new(2, 2));
        box.Transform.LocalScale = new Vector2(1, 0.5f);
        Build.Circle("circle", new(-3, 0), 0.5f, trigger: true);

        var lines = host.Runtime.CollectDebugShapes().Lines;

        // Half scale in y turns the 2 by 2 box at (1, 1) into one from (0, 0.5) to (2, 1.5).
        var boxCorners = lines.Take(4).Select(l => l.From).ToList();
        Approx.Equal(new(0, 0.5f), boxCorners[0]);
        Approx.Equal(new(2, 0.5f), boxCorners[1]);
        Approx.Equal(new(2, 1.5f), boxCorners[2]);
        Approx.Equal(new(0, 1.5f), boxCorners[3]);
        var circle = lines.Skip(4).ToList();
        Assert.True(circle.Count >= 12);
        Assert.All(circle, l => Assert.Equal(0.5f, Vector2.Distance(l.From, new(-3, 0)), 4));
        // The last segment must end where the first begins, closing the outline.
        Approx.Equal(circle[0].From, circle[^1].To);
        Assert.NotEqual(lines[0].Color, circle[0].Color);
    }
}
