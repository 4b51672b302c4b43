/*
 * Draws the bomb, its four-frame explosion and the 96x96 skill icons, each as a Sheet callback
 * that builds shapes from Fields and paints them into a cell. Later paint covers earlier paint, so
 * every callback works from the back layer to the front. Positions are written for the cell size
 * given in the same call, so changing a size means changing the coordinates too.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The bomb, its blast and the skill icons of the HUD buttons.</summary>
internal static class SkillArt
{
    private static readonly Tones s_iron = Tones.Of("#6E7890", "#3A4154", "#1F2433");
    private static readonly Tones s_magnet = Tones.Of("#FF8A8A", "#E8283C", "#8E1230");
    private static readonly Tones s_steel = Tones.Of("#F4F7FB", "#C9D1DC", "#8A94A6");
    private static readonly Tones s_gold = Tones.Of("#FFF1A8", "#FFC94A", "#C98A1E");
    private static readonly Color s_fuse = Color.FromHex("#C8A070");
    private static readonly Color s_spark = Color.FromHex("#FFE08A");
    private static readonly Color s_fire = Color.FromHex("#FF7A33");
    private static readonly Color s_flame = Color.FromHex("#E8283C");
    private static readonly Color s_core = Color.FromHex("#FFF8E0");
    /// <summary>
    /// Opacity by explosion frame, so it needs one entry for each frame of the strip.
    /// </summary>
    private static readonly float[] s_fade = [1f, 0.9f, 0.65f, 0.3f];

    /// <summary>A round iron bomb with a short fuse and a spark, lit from the upper left.</summary>
    public static PixelCanvas Bomb() => Sheet.Single(48, 48, cell => DrawBomb(cell, 1f));

    /// <summary>A fireball that swells and breaks into smoke over four frames.</summary>
    public static PixelCanvas Explosion() => Sheet.Strip(128, 128, 4, (cell, frame) =>
    {
        var t = frame / 3f;
        // The square root makes the blast jump early and then slow down: r is 26, about 45.6,
        // about 53.8 and 60 over the four frames.
        var r = 26 + 34 * MathF.Sqrt(t);
        var puffs = new List<Field> { Fields.Circle(64, 64, r * 0.7f) };
        for (var k = 0; k < 9; k++)
        {
            // Nine puffs stand 40 degrees apart, each nudged by noise. The frame is not among the
            // noise arguments, so a puff keeps its direction and proportions while r grows.
            var a = k * MathF.Tau / 9 + (Noise.Hash(k, 0, 17) - 0.5f) * 0.5f;
            var reach = r * (0.55f + 0.2f * Noise.Hash(k, 1, 17));
            puffs.Add(Fields.Circle(64 + MathF.Cos(a) * reach, 64 + MathF.Sin(a) * reach, r * (0.32f + 0.1f * Noise.Hash(k, 2, 17))));
        }
        // The puffs are joined before painting so that the dark edge follows the whole cloud and
        // not each circle inside it.
        var ball = FieldOps.Union([.. puffs]);
        cell.Paint(ball.Grow(2), Ink.Outline.WithAlpha(0.6f));
        cell.Paint(ball, s_flame);
        cell.Paint(ball.Grow(-r * 0.2f), s_fire);
        // The bright middle swells and then shrinks although r keeps growing: its radius is 10.4,
        // about 14.6, about 12.9 and 9.6.
        cell.Paint(Fields.Circle(62, 62, r * 0.4f * (1 - 0.6f * t)), s_spark);
        if (frame < 2) cell.Paint(Fields.Circle(62, 62, r * 0.2f), s_core);
        cell.Fade(s_fade[frame]);
    });

    /// <summary>The round plate behind each skill icon; the HUD tints it and fills it round for the recharge.</summary>
    public static PixelCanvas Ring() => Sheet.Single(128, 128, cell => cell.Paint(Fields.Circle(64, 64, 62), Color.White));

    public static PixelCanvas BombIcon() => Sheet.Single(96, 96, cell =>
    {
        var big = Fields.Circle(46, 54, 30);
        cell.Toon(big, s_iron, 5, 3);
        cell.Gleam(big, Fields.Circle(36, 44, 9), s_iron.Light);
        cell.Outlined(Fields.Capsule(58, 28, 70, 14, 3), s_fuse, 2.5f);
        cell.Paint(Fields.Star(74, 12, 6, 11, 4), s_spark);
        cell.Paint(Fields.Circle(74, 12, 3), s_core);
    });

    /// <summary>A red horseshoe magnet with steel tips.</summary>
    public static PixelCanvas MagnetIcon() => Sheet.Single(96, 96, cell =>
    {
        // The circles leave a band 17 wide, and the rectangle removes all of it from y 44 down.
        // The band then ends at x 16 to 33 and 63 to 80, exactly where the legs begin.
        var shoe = Fields.Circle(48, 44, 32).Minus(Fields.Circle(48, 44, 15)).Minus(Fields.Rect(0, 44, 96, 96));
        var legs = Fields.Rect(16, 44, 33, 70).Or(Fields.Rect(63, 44, 80, 70));
        cell.Toon(shoe.Or(legs), s_magnet, 4, 3);
        var tips = Fields.Rect(16, 70, 33, 84, 2).Or(Fields.Rect(63, 70, 80, 84, 2));
        cell.Toon(tips, s_steel, 3, 3);
    });

    /// <summary>A stack of gold coins with a plus sign.</summary>
    public static PixelCanvas CoinsIcon() => Sheet.Single(96, 96, cell =>
    {
        // Coins go from the bottom up, at y 70, 58 and 46, so each one overlaps the one beneath
        // it.
        for (var k = 0; k < 3; k++)
        {
            var coin = Fields.Ellipse(40, 70 - k * 12, 26, 10);
            cell.Toon(coin, s_gold, 3, 2.5f);
        }
        var face = Fields.Circle(44, 34, 22);
        cell.Toon(face, s_gold, 4, 3);
        cell.Paint(Fields.Circle(44, 34, 13).Shell(1.5f), s_gold.Shade);
        // Both bars are 26 long and centred on (76, 21). Joining them first keeps the outline from
        // crossing the middle of the plus.
        var plus = Fields.Rect(72, 8, 80, 34, 1.5f).Or(Fields.Rect(63, 17, 89, 25, 1.5f));
        cell.Outlined(plus, Color.White, 2.5f);
    });

    private static void DrawBomb(Cell cell, float scale)
    {
        // At scale 1 the body's top edge is at y 13, and the cap painted later reaches down to 15,
        // which closes the joint. The scale acts on this radius alone.
        var body = Fields.Circle(23, 28, 15 * scale);
        cell.Toon(body, s_iron, 4, 2.5f);
        cell.Gleam(body, Fields.Circle(18, 23, 4.5f), s_iron.Light);
        cell.Outlined(Fields.Rect(20, 9, 28, 15, 1.5f), s_iron.Shade, 2f);
        cell.Outlined(Fields.Capsule(25, 10, 33, 4, 1.5f), s_fuse, 1.5f);
        cell.Paint(Fields.Star(35, 4, 5, 5, 2), s_spark);
    }
}
