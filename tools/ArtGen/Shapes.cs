/*
 * Each method returns a test that answers whether a point lies inside its shape, for a canvas to
 * fill by. Coordinates are pixels with y growing downward.
 */
namespace Brawlet.ArtGen;

/// <summary>Inside tests for the simple shapes the placeholder art is made of, in pixel coordinates.</summary>
internal static class Shapes
{
    /// <summary>
    /// The left and top edges count as inside and the right and bottom ones do not, so rectangles
    /// that share an edge never both claim a point.
    /// </summary>
    public static Func<float, float, bool> Rect(float left, float top, float right, float bottom) =>
        (x, y) => x >= left && x < right && y >= top && y < bottom;

    public static Func<float, float, bool> RoundedRect(float left, float top, float right, float bottom, float radius) =>
        (x, y) =>
        {
            if (x < left || x >= right || y < top || y >= bottom) return false;
            // Clamping finds the nearest point of the inner rectangle that holds the corner
            // centres. With 0 to 64 and radius 10, point (2, 2) clamps to (10, 10); 64 + 64
            // exceeds 100, so it is outside. The radius must not exceed half the shorter side, or
            // Math.Clamp throws.
            var cx = Math.Clamp(x, left + radius, right - radius);
            var cy = Math.Clamp(y, top + radius, bottom - radius);
            return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;
        };

    public static Func<float, float, bool> Disc(float cx, float cy, float radius) =>
        (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;

    public static Func<float, float, bool> Ring(float cx, float cy, float outer, float inner) =>
        (x, y) =>
        {
            var d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
            return d <= outer * outer && d >= inner * inner;
        };

    /// <summary>A convex polygon with its corners listed clockwise on screen.</summary>
    public static Func<float, float, bool> Polygon(params (float X, float Y)[] corners) =>
        (x, y) =>
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var (ax, ay) = corners[i];
                var (bx, by) = corners[(i + 1) % corners.Length];
                // A negative cross product puts the point left of this edge, which is outside when
                // corners run clockwise; points on the edge give zero and count as inside.
                if ((bx - ax) * (y - ay) - (by - ay) * (x - ax) < 0) return false;
            }
            return true;
        };

    public static Func<float, float, bool> Checker(int cell) =>
        (x, y) => (((int)x / cell) + ((int)y / cell)) % 2 == 0;
}
