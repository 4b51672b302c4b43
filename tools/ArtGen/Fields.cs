namespace Brawlet.ArtGen;

/// <summary>Distance fields of the basic shapes the game art is built from, in pixel coordinates (origin top-left).</summary>
internal static class Fields
{
    public static Field Circle(float cx, float cy, float radius) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>Close to the true distance near the edge, which is all smoothing and outlines need.</summary>
    public static Field Ellipse(float cx, float cy, float rx, float ry) =>
        (x, y) =>
        {
            var px = (x - cx) / rx;
            var py = (y - cy) / ry;
            var k0 = MathF.Sqrt(px * px + py * py);
            var k1 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
            return k1 <= 0 ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
        };

    public static Field Rect(float left, float top, float right, float bottom, float radius = 0)
    {
        var cx = (left + right) / 2;
        var cy = (top + bottom) / 2;
        var hx = (right - left) / 2 - radius;
        var hy = (bottom - top) / 2 - radius;
        return (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - hx;
            var qy = MathF.Abs(y - cy) - hy;
            var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        };
    }

    /// <summary>A stroke from a to b whose half-width runs from startRadius to endRadius.</summary>
    public static Field Capsule(float ax, float ay, float bx, float by, float startRadius, float endRadius) =>
        (x, y) =>
        {
            var (px, py, ex, ey) = (x - ax, y - ay, bx - ax, by - ay);
            var length = ex * ex + ey * ey;
            var h = length <= 0 ? 0 : Math.Clamp((px * ex + py * ey) / length, 0, 1);
            var dx = px - ex * h;
            var dy = py - ey * h;
            return MathF.Sqrt(dx * dx + dy * dy) - (startRadius + (endRadius - startRadius) * h);
        };

    public static Field Capsule(float ax, float ay, float bx, float by, float radius) =>
        Capsule(ax, ay, bx, by, radius, radius);

    /// <summary>A tapering stroke along a path of points, e.g. a horn or a crack.</summary>
    public static Field Stroke(float startRadius, float endRadius, params (float X, float Y)[] path)
    {
        var parts = new Field[path.Length - 1];
        for (var i = 0; i < parts.Length; i++)
        {
            var r0 = startRadius + (endRadius - startRadius) * i / parts.Length;
            var r1 = startRadius + (endRadius - startRadius) * (i + 1) / parts.Length;
            parts[i] = Capsule(path[i].X, path[i].Y, path[i + 1].X, path[i + 1].Y, r0, r1);
        }
        return FieldOps.Union(parts);
    }

    /// <summary>Any simple polygon, corners in either winding.</summary>
    public static Field Polygon(params (float X, float Y)[] corners) =>
        (x, y) =>
        {
            var best = float.MaxValue;
            var sign = 1f;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
            {
                var (vx, vy) = corners[i];
                var (ex, ey) = (corners[j].X - vx, corners[j].Y - vy);
                var (wx, wy) = (x - vx, y - vy);
                var h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
                var (bx, by) = (wx - ex * h, wy - ey * h);
                best = MathF.Min(best, bx * bx + by * by);
                var above = y >= vy;
                var below = y < corners[j].Y;
                var left = ex * wy > ey * wx;
                if ((above && below && left) || (!above && !below && !left)) sign = -sign;
            }
            return sign * MathF.Sqrt(best);
        };

    /// <summary>A star whose first point aims along angle (radians, 0 = right, clockwise on screen).</summary>
    public static Field Star(float cx, float cy, int points, float outer, float inner, float angle = 0) =>
        Polygon(StarCorners(cx, cy, points, i => i % 2 == 0 ? outer : inner, angle));

    /// <summary>Corners of a star whose radius per corner comes from a function of the corner's index.</summary>
    public static (float X, float Y)[] StarCorners(float cx, float cy, int points, Func<int, float> radius, float angle = 0)
    {
        var corners = new (float X, float Y)[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = angle + MathF.PI * i / points;
            corners[i] = (cx + MathF.Cos(a) * radius(i), cy + MathF.Sin(a) * radius(i));
        }
        return corners;
    }

    public static Field Ring(float cx, float cy, float radius, float thickness) =>
        Circle(cx, cy, radius).Shell(thickness);

    /// <summary>Everything on the side of the line through (px, py) that the normal (nx, ny) points away from.</summary>
    public static Field HalfPlane(float px, float py, float nx, float ny)
    {
        var length = MathF.Sqrt(nx * nx + ny * ny);
        return (x, y) => ((x - px) * nx + (y - py) * ny) / length;
    }
}
