namespace Brawlet.ArtGen;

/// <summary>Ways to combine and bend distance fields.</summary>
internal static class FieldOps
{
    public static Field Union(params Field[] shapes) =>
        (x, y) =>
        {
            var d = float.MaxValue;
            foreach (var shape in shapes) d = MathF.Min(d, shape(x, y));
            return d;
        };

    public static Field Or(this Field a, Field b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Field And(this Field a, Field b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Field Minus(this Field a, Field b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    /// <summary>Pushes the edge outward by amount pixels (inward when negative).</summary>
    public static Field Grow(this Field shape, float amount) => (x, y) => shape(x, y) - amount;

    /// <summary>A band of the given width centred on the edge.</summary>
    public static Field Shell(this Field shape, float width) => (x, y) => MathF.Abs(shape(x, y)) - width / 2;

    public static Field Move(this Field shape, float dx, float dy) => (x, y) => shape(x - dx, y - dy);

    /// <summary>Turns the shape by angle radians (clockwise on screen) about (cx, cy).</summary>
    public static Field Turn(this Field shape, float angle, float cx, float cy)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        return (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return shape(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
        };
    }

    /// <summary>Repeats the shape every period pixels both ways so a tile's edges meet without seams.</summary>
    public static Field Wrap(this Field shape, float period) =>
        (x, y) =>
        {
            var d = float.MaxValue;
            for (var oy = -1; oy <= 1; oy++)
                for (var ox = -1; ox <= 1; ox++)
                    d = MathF.Min(d, shape(x + ox * period, y + oy * period));
            return d;
        };
}
