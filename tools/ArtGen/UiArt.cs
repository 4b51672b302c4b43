/*
 * Draws the joystick, button, panel and HUD symbols, each in a single cell through Sheet.Single.
 * Pictures painted plain white leave their colour to whoever shows them, while the button, heart,
 * coin and cartridges carry their own. Depth comes from stacking: a dark shape goes down first and
 * smaller or shifted lighter ones cover most of it, so the order of the paint calls matters.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>Pictures for the on-screen controls and the HUD.</summary>
internal static class UiArt
{
    private static readonly Color s_knobEdge = Color.FromHex("#7C8496");
    private static readonly Color s_knobTop = Color.FromHex("#FFFFFF");
    private static readonly Color s_knobBottom = Color.FromHex("#CDD3DE");
    private static readonly Color s_buttonEdge = Color.FromHex("#6B3410");
    private static readonly Color s_buttonDepth = Color.FromHex("#C65E17");
    private static readonly Color s_buttonTop = Color.FromHex("#FFD54A");
    private static readonly Color s_buttonBottom = Color.FromHex("#FFA22B");
    private static readonly Tones s_heart = Tones.Of("#FF9AA8", "#F23B52", "#A8183A");
    private static readonly Tones s_gold = Tones.Of("#FFF0A8", "#FFC83A", "#C98A1A");
    private static readonly Color s_goldDeep = Color.FromHex("#9A6410");
    private static readonly Tones s_brass = Tones.Of("#FFE7A0", "#E0A93A", "#9C6A1C");
    private static readonly Tones s_copper = Tones.Of("#FFC9A0", "#D9733A", "#8E3F1E");

    public static PixelCanvas JoystickBase() => Sheet.Single(256, 256, cell =>
    {
        // All three layers are translucent white, so where a ring lies over the disc the two add
        // up to a brighter line.
        cell.Paint(Fields.Circle(128, 128, 122), Color.White.WithAlpha(0.22f));
        cell.Paint(Fields.Ring(128, 128, 119, 8), Color.White.WithAlpha(0.5f));
        cell.Paint(Fields.Ring(128, 128, 70, 3), Color.White.WithAlpha(0.32f));
    });

    public static PixelCanvas JoystickKnob() => Sheet.Single(128, 128, cell =>
    {
        cell.Paint(Fields.Circle(64, 64, 60), s_knobEdge);
        // The circle runs from y 8 to 120, so this fraction goes from 0 at its top to 1 at its
        // bottom. Changing the radius means changing both numbers.
        cell.Paint(Fields.Circle(64, 64, 56), (_, y) => s_knobTop.Mix(s_knobBottom, (y - 8) / 112f));
        cell.Paint(Fields.Ring(64, 64, 40, 2.5f), s_knobBottom.Mix(s_knobEdge, 0.4f));
        // The gradient runs the other way from the outer one, dark at the top and light at the
        // bottom, which makes the middle look hollowed. 77 is this circle's diameter.
        cell.Paint(Fields.Circle(64, 64, 38.5f), (_, y) => s_knobBottom.Mix(s_knobTop, (y - 26) / 77f));
        cell.Paint(Fields.Ellipse(52, 48, 13, 7).Turn(-0.6f, 52, 48).And(Fields.Circle(64, 64, 35)), Color.White.WithAlpha(0.8f), 4);
        cell.Paint(Fields.Ring(64, 64, 54, 3).And(Fields.HalfPlane(64, 64, 1, 1)), Color.White.WithAlpha(0.9f), 2);
        // Comes last so that the fade takes in every layer painted above.
        cell.Fade(0.85f);
    });

    /// <summary>A rounded yellow-orange face over a darker lip along the bottom, so it reads as raised.</summary>
    public static PixelCanvas Button() => Sheet.Single(320, 96, cell =>
    {
        cell.Paint(Fields.Rect(0, 0, 320, 96, 28), s_buttonEdge);
        cell.Paint(Fields.Rect(3, 3, 317, 93, 25), s_buttonDepth);
        // The face stops at y 82 and the depth layer below it at 93, leaving a lip of 11 pixels.
        // The divisor 79 is the face's height, 82 - 3.
        cell.Paint(Fields.Rect(3, 3, 317, 82, 25), (_, y) => s_buttonTop.Mix(s_buttonBottom, (y - 3) / 79f));
        cell.Paint(Fields.Rect(18, 9, 302, 30, 10), Color.White.WithAlpha(0.3f), 2);
    });

    /// <summary>A thick rounded chevron pointing right, white so that code tints it; turned half round it points left.</summary>
    public static PixelCanvas Arrow() => Sheet.Single(64, 64, cell =>
        cell.Paint(Fields.Stroke(7, 7, (24, 12), (44, 32), (24, 52)), Color.White));

    /// <summary>A white cross of two rounded bars, for close buttons.</summary>
    public static PixelCanvas Cross() => Sheet.Single(64, 64, cell =>
        cell.Paint(Fields.Capsule(17, 17, 47, 47, 6.5f).Or(Fields.Capsule(47, 17, 17, 47, 6.5f)), Color.White));

    public static PixelCanvas Panel() => Sheet.Single(64, 64, cell => cell.Paint(Fields.Rect(0, 0, 64, 64, 6), Color.White));

    /// <summary>
    /// Flooding ignores the coordinates and leaves no rounded or soft edge, unlike Panel, so the
    /// picture is one even colour throughout.
    /// </summary>
    public static PixelCanvas White() => Sheet.Single(8, 8, cell => cell.Flood((_, _) => Color.White));

    /// <summary>A diamond with a circle on each upper side: the circles meet its edges exactly, so the lobes join smoothly.</summary>
    public static PixelCanvas Heart() => Sheet.Single(48, 48, cell =>
    {
        const float half = 14.5f;
        var (cx, cy) = (24f, 26.5f);
        var diamond = Fields.Polygon((cx, cy - half), (cx + half, cy), (cx, cy + half), (cx - half, cy));
        // Each upper edge is half * sqrt(2), about 20.5 long, and this is half of that, about
        // 10.25. A circle of this radius centred on the edge's midpoint has the edge as its
        // diameter, so it passes through both corners. Changing half keeps the fit.
        var lobe = half * MathF.Sqrt(2) / 2;
        var heart = diamond
            .Or(Fields.Circle(cx - half / 2, cy - half / 2, lobe))
            .Or(Fields.Circle(cx + half / 2, cy - half / 2, lobe));
        cell.Toon(heart, s_heart, 4, 2.5f);
        cell.Gleam(heart, Fields.Ellipse(cx - 9, cy - 12, 4.5f, 3).Turn(-0.6f, cx - 9, cy - 12), s_heart.Light);
        cell.Paint(Fields.Circle(cx - 4, cy - 13, 1.4f), Color.White);
    });

    /// <summary>A gold coin: raised rim, face, and an embossed star lit from the upper left.</summary>
    public static PixelCanvas Coin() => Sheet.Single(48, 48, cell =>
    {
        var coin = Fields.Circle(24, 24, 20.5f);
        cell.Toon(coin, s_gold, 3, 2.5f);
        var face = Fields.Circle(24, 24, 15.5f);
        // The dark disc is one pixel larger than the face, so a thin groove remains between face
        // and rim.
        cell.Paint(face.Grow(1), s_goldDeep);
        cell.Paint(face, s_gold.Mid.Mix(s_gold.Shade, 0.25f));
        // An angle of -pi / 2 turns the first point straight up, as y grows downward.
        var star = Fields.Star(24, 24.5f, 5, 10, 4.3f, -MathF.PI / 2).Grow(0.5f);
        // The dark copy is shifted down and right and the pale one up and left. The star itself
        // then covers both except for slivers along its edges, which read as relief.
        cell.Paint(star.Move(1, 1.2f), s_goldDeep);
        cell.Paint(star.Move(-0.7f, -0.7f), Color.FromHex("#FFFBE0"));
        cell.Paint(star, s_gold.Light);
        cell.Paint(Fields.Ring(24, 24, 18, 2).And(Fields.HalfPlane(24, 24, 1, 1.3f)), s_gold.Light.WithAlpha(0.9f));
    });

    /// <summary>Two upright cartridges, the back one a little higher: the HUD's mark for the bullets in the magazine.</summary>
    public static PixelCanvas Ammo() => Sheet.Single(48, 48, cell =>
    {
        // The back cartridge must come first: it covers x 22 to 34 and the front one 12 to 24, so
        // they overlap.
        Cartridge(cell, 28, 3);
        Cartridge(cell, 18, 7);
    });

    private static void Cartridge(Cell cell, float cx, float top)
    {
        // The ellipse would reach top + 23, but the rectangle cuts it at top + 13. The casing
        // starts at top + 12 and is painted later, which hides the cut.
        var tip = Fields.Ellipse(cx, top + 12, 6, 11).And(Fields.Rect(cx - 7, top, cx + 7, top + 13));
        var casing = Fields.Rect(cx - 6, top + 12, cx + 6, top + 34, 1);
        var rim = Fields.Rect(cx - 7.5f, top + 32, cx + 7.5f, top + 37, 1);
        cell.Toon(tip, s_copper, 2, 1.5f);
        // Casing and rim are joined so that no outline runs between them.
        cell.Toon(casing.Or(rim), s_brass, 2, 1.5f);
        cell.Paint(Fields.Rect(cx - 6, top + 30, cx + 6, top + 31.5f), s_brass.Shade);
        // The streak ends at top + 29, just short of the dark groove at top + 30.
        cell.Gleam(casing, Fields.Rect(cx - 4, top + 14, cx - 2, top + 29), s_brass.Light);
    }
}
