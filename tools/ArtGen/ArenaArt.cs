/*
 * Paints the still pictures of the arena, each a single cell built up in layers, where a later
 * paint covers an earlier one. Shapes are fields, functions of x and y that are negative inside,
 * combined with calls such as Or, And and Grow before they are painted. Floor and Wall compute a
 * colour for every point and then add details on top, while Crate and Rock start from a
 * toon-shaded silhouette. Lighten is the shared way to vary a base colour by noise. The order of
 * the paint calls therefore decides what stays visible.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The arena: floor and wall tiles that repeat without seams, the obstacles, and the shadow under characters.</summary>
internal static class ArenaArt
{
    private const int Tile = 64;

    private static readonly Color s_slate = Color.FromHex("#272C38");
    private static readonly Color s_grout = Color.FromHex("#1C2029");
    private static readonly Color s_slateEdge = Color.FromHex("#30364388");
    private static readonly Color s_crack = Color.FromHex("#1A1D25");
    private static readonly Color s_stoneFace = Color.FromHex("#6C768E");
    private static readonly Color s_stoneLight = Color.FromHex("#A9B3C9");
    private static readonly Color s_stoneDark = Color.FromHex("#3D4457");
    private static readonly Color s_mortar = Color.FromHex("#222631");
    private static readonly Tones s_wood = Tones.Of("#F0BE72", "#CB8C46", "#8E5C2C");
    private static readonly Color s_woodLine = Color.FromHex("#5E3719");
    private static readonly Color s_nail = Color.FromHex("#D8DDE6");
    private static readonly Tones s_rock = Tones.Of("#C6CBD6", "#8F96A5", "#5A6070");

    /// <summary>Dark slate with faint mottling, a thin joint along two edges and two hairline cracks.</summary>
    public static PixelCanvas Floor() => Sheet.Single(Tile, Tile, cell =>
    {
        cell.Flood((x, y) =>
        {
            // Subtracting 0.5 centres both noise terms on zero, so the slate is darkened as well
            // as lightened and keeps its base colour on balance. Layered gives the broad mottling,
            // Hash a weaker grain for each whole pixel.
            var shade = (Noise.Layered(x, y, 16, Tile, 3, 5) - 0.5f) * 0.07f
                + (Noise.Hash((int)x, (int)y, 9) - 0.5f) * 0.025f;
            return Lighten(s_slate, shade);
        });
        var cracks = Fields.Stroke(0.6f, 0.3f, (14, 20), (20, 24), (23, 31), (31, 34))
            .Or(Fields.Stroke(0.6f, 0.3f, (44, 46), (50, 43), (53, 50), (60, 52)))
            .Wrap(Tile);
        cell.Paint(cracks, s_crack.WithAlpha(0.8f));
        // The joint runs along the top and left edges only; the neighbouring tiles supply the
        // other two, so a repeated floor shows one joint and not a double one.
        cell.Paint(Fields.Rect(0, 0, Tile, 1).Or(Fields.Rect(0, 0, 1, Tile)), s_grout);
        cell.Paint(Fields.Rect(1, 1, Tile, 2).Or(Fields.Rect(1, 1, 2, Tile)), s_slateEdge);
    });

    /// <summary>Staggered bevelled stone blocks: one full block on the top row, a block split across the tile's edge below.</summary>
    public static PixelCanvas Wall() => Sheet.Single(Tile, Tile, cell =>
    {
        const float rowHeight = Tile / 2f;
        const float bevel = 3.5f;
        cell.Flood((x, y) =>
        {
            var row = y < rowHeight ? 0 : 1;
            // The lower row is shifted by half a tile and wrapped: at x = 40 it gives (40 + 32) %
            // 64 = 8, so its block starts at x = 32, runs off the right edge and continues from
            // the left one.
            var u = (x + row * Tile / 2f) % Tile;
            var v = y - row * rowHeight;
            var (fromLeft, fromTop, fromRight, fromBottom) = (u, v, Tile - u, rowHeight - v);
            // Each block gives up 1.5 pixels along its edges, so two neighbours make a joint 3
            // pixels wide.
            if (Math.Min(Math.Min(fromLeft, fromRight), Math.Min(fromTop, fromBottom)) < 1.5f) return s_mortar;

            var grain = (Noise.Layered(x, y, 16, Tile, 3, 21) - 0.5f) * 0.12f + (Noise.Hash((int)x, (int)y, 4) - 0.5f) * 0.04f;
            var face = Lighten(s_stoneFace, grain);
            var lit = Math.Min(fromLeft, fromTop) - 1.5f;
            var dark = Math.Min(fromRight, fromBottom) - 1.5f;
            // lit and dark are the depths past the mortar from the top-left and bottom-right
            // edges. The nearer one wins, and a tie goes to the dark side: at u = 60, v = 4 both
            // are 2.5, so the corner is dark, while at u = 10, v = 4 the values are 2.5 and 26.5
            // and the point is light.
            if (dark < bevel && dark <= lit) return Lighten(s_stoneDark, grain * 0.5f);
            if (lit < bevel) return Lighten(s_stoneLight, grain * 0.5f);
            return face;
        });
        var chips = Fields.Circle(20, 12, 1.6f).Or(Fields.Circle(47, 46, 1.4f)).Or(Fields.Circle(9, 52, 1.2f));
        cell.Paint(chips, s_stoneDark.WithAlpha(0.7f));
    });

    /// <summary>A wooden crate from above: a bevelled frame round three planks, crossed by a brace.</summary>
    public static PixelCanvas Crate() => Sheet.Single(Tile, Tile, cell =>
    {
        var box = Fields.Rect(2, 2, 62, 62, 4);
        cell.Toon(box, s_wood, 4, 2);

        var inner = Fields.Rect(10, 10, 54, 54, 1.5f);
        cell.Paint(inner.Grow(1.5f), s_woodLine);
        cell.Paint(inner, s_wood.Shade);
        for (var plank = 0; plank < 3; plank++)
        {
            // The 44 pixels inside the frame are split in three, so the boards start at 10, 24.67
            // and 39.33. The 0.8 taken off both long sides leaves gaps of 1.6 between boards,
            // where the shade colour painted before shows through.
            var top = 10 + plank * 44 / 3f;
            var board = Fields.Rect(10, top + 0.8f, 54, top + 44 / 3f - 0.8f, 1);
            cell.Paint(board, (x, y) => Lighten(s_wood.Mid, (Noise.Smooth(x * 3, y, 8, Tile, 30 + plank) - 0.5f) * 0.12f));
        }

        var brace = Fields.Capsule(13, 51, 51, 13, 4.5f).And(inner.Grow(1));
        cell.Paint(brace.Grow(1.5f), s_woodLine);
        cell.Paint(brace, s_wood.Light);
        cell.Paint(brace.And(Fields.HalfPlane(32, 32, -1, -1).Move(1.5f, 1.5f)), s_wood.Mid);

        foreach (var (nx, ny) in new[] { (6f, 6f), (58f, 6f), (6f, 58f), (58f, 58f) })
        {
            cell.Paint(Fields.Circle(nx, ny, 2.2f), s_woodLine);
            cell.Paint(Fields.Circle(nx - 0.4f, ny - 0.4f, 1.3f), s_nail);
        }
    });

    /// <summary>A lumpy grey boulder with a lit top and a couple of cracks.</summary>
    public static PixelCanvas Rock() => Sheet.Single(Tile, Tile, cell =>
    {
        Field boulder = (x, y) =>
        {
            var a = MathF.Atan2(y - 33, x - 32);
            // The factors of the angle must stay whole numbers: Atan2 jumps from pi to -pi on the
            // left side, and only whole waves meet there without a notch. Subtracting the wobble
            // from the distance pushes the outline outwards where it is positive, by at most 2.7.
            var wobble = 1.6f * MathF.Sin(5 * a + 0.7f) + 1.1f * MathF.Sin(3 * a - 0.4f);
            return Fields.Ellipse(32, 33, 26, 24)(x, y) - wobble;
        };
        cell.Toon(boulder, s_rock, 6, 2.5f);
        var facet = Fields.Polygon((14, 30), (26, 14), (44, 15), (50, 28), (36, 34)).Grow(2).And(boulder.Grow(-3));
        cell.Paint(facet, s_rock.Mid.Mix(s_rock.Light, 0.45f));
        cell.Gleam(boulder, Fields.Ellipse(26, 19, 6, 3).Turn(-0.3f, 26, 19), s_rock.Light);
        // The second stroke starts at (41, 45), the middle point of the first, so the crack forks
        // there.
        var cracks = Fields.Stroke(1.1f, 0.4f, (45, 52), (41, 45), (43, 38))
            .Or(Fields.Stroke(0.8f, 0.3f, (41, 45), (35, 46)))
            .Or(Fields.Stroke(0.9f, 0.3f, (12, 38), (17, 41)));
        cell.Paint(cracks, s_rock.Shade.Mix(Ink.Outline, 0.5f));
    });

    /// <summary>A soft dark ellipse, about 40% opaque in the middle, fading to nothing at its rim.</summary>
    public static PixelCanvas Shadow() => Sheet.Single(64, 32, cell =>
        cell.Paint(Fields.Ellipse(32, 16, 25, 10.5f), Color.Black.WithAlpha(0.4f), 10));

    /// <summary>
    /// Adds the same amount to all three colour channels, so a negative amount darkens; alpha is
    /// kept. Nothing is clamped here, which is why callers scale their noise down first.
    /// </summary>
    private static Color Lighten(Color color, float amount) =>
        new(color.r + amount, color.g + amount, color.b + amount, color.a);
}
