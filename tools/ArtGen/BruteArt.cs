/*
 * Draws the enemy's walk as a strip of four 64 by 64 frames. Draw turns the frame number into a
 * quarter-turn phase, from which the feet, arms, bob and lean are derived, and paints the parts
 * from back to front. It calls DrawHorn once before the body and once after it, then DrawFace, and
 * ends with the near limbs. All parts hang on the centre (cx, cy), so moving that moves the whole
 * figure except the height of the feet.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The average enemy: a horned orange imp with angry eyes, stomping right.</summary>
internal static class BruteArt
{
    private static readonly Tones s_skin = Tones.Of("#FFB15C", "#F2652A", "#B02E22");
    private static readonly Tones s_belly = Tones.Of("#FFE3A8", "#FFC47A", "#E8955A");
    private static readonly Tones s_horn = Tones.Of("#FFF7E6", "#EAD3A4", "#A8875E");
    private static readonly Tones s_foot = Tones.Of("#E0603A", "#A8352A", "#6E1F24");
    private static readonly Color s_eye = Color.FromHex("#FFF6D8");
    private static readonly Color s_pupil = Color.FromHex("#1B1530");
    private static readonly Color s_mouth = Color.FromHex("#4A0F1F");
    private static readonly Color s_fang = Color.FromHex("#FFFFFF");

    public static PixelCanvas Picture() => Sheet.Strip(64, 64, 4, Draw);

    private static void Draw(Cell cell, int frame)
    {
        var angle = frame * MathF.PI / 2;
        // Over frames 0 to 3 stride is 1, 0, -1, 0 and lift is 0, 1, 0, -1, up to rounding. The
        // feet are thus furthest apart in frame 0, the near foot rises in frame 1 and the far one
        // in frame 3.
        var stride = MathF.Cos(angle);
        var lift = MathF.Sin(angle);
        // y grows downwards, so +1 sinks the body in the two frames where stride is at an extreme
        // and -1 raises it while the feet pass.
        var bob = frame % 2 == 0 ? 1f : -1f;
        var tilt = stride * 0.05f;
        var (cx, cy) = (31f, 35f + bob);

        var farFoot = Fields.Ellipse(cx - 4 - 5 * stride, 53 - 3 * MathF.Max(-lift, 0), 6, 4);
        cell.Toon(farFoot, s_foot, 2);
        var farArm = Fields.Circle(cx - 16, cy + 3 - 2 * stride, 4.5f);
        cell.Toon(farArm, s_foot, 2);

        DrawHorn(cell, cx, cy, tilt, -1);

        // The lean turns about a point low in the body; DrawHorn uses the same pivot, which keeps
        // the horns seated on the head.
        var body = Fields.Ellipse(cx, cy, 18.5f, 16.5f).Turn(tilt, cx, cy + 14);
        cell.Toon(body, s_skin, 4);
        var belly = Fields.Ellipse(cx + 4, cy + 7, 10, 7).And(body.Grow(-2)).Turn(tilt, cx, cy + 14);
        cell.Toon(belly, s_belly, 2, 0);
        cell.Gleam(body, Fields.Ellipse(cx - 8, cy - 9, 5, 3).Turn(-0.6f, cx - 8, cy - 9), s_skin.Light);

        DrawHorn(cell, cx, cy, tilt, 1);
        DrawFace(cell, cx, cy);

        var nearFoot = Fields.Ellipse(cx + 5 + 5 * stride, 56 - 3 * MathF.Max(lift, 0), 6.5f, 4.2f);
        cell.Toon(nearFoot, s_foot, 2);
        var nearArm = Fields.Circle(cx + 17, cy + 5 + 2 * stride, 5);
        cell.Toon(nearArm, s_skin, 2);
        cell.Paint(Fields.Polygon((cx + 20, cy + 2 + 2 * stride), (cx + 25, cy + 3 + 2 * stride), (cx + 21, cy + 6 + 2 * stride)), s_horn.Mid);
    }

    /// <summary>side -1 is the far horn, drawn behind the body; side 1 the near one in front.</summary>
    private static void DrawHorn(Cell cell, float cx, float cy, float tilt, int side)
    {
        var baseX = cx + (side < 0 ? -7 : 8);
        // With cx = 31 the far horn runs through x = 24, 18, 20 and the near one through 39, 41,
        // 45, so the pair is deliberately uneven.
        var horn = Fields.Stroke(4.5f, 0.8f,
            (baseX, cy - 12), (baseX + side * 4 - 2, cy - 19), (baseX + side * 5 + 1, cy - 26)).Turn(tilt, cx, cy + 14);
        cell.Toon(horn, s_horn, 2);
        cell.Paint(Fields.Capsule(baseX - 3, cy - 15, baseX + 3, cy - 16, 0.8f).And(horn), s_horn.Shade);
    }

    /// <summary>
    /// Takes no tilt, so the face follows the bob through cy but does not lean. The slant is
    /// mirrored between the eyes, which makes both brows fall towards the middle, and the eye is
    /// cut along nearly the same slope so that no white shows above the brow.
    /// </summary>
    private static void DrawFace(Cell cell, float cx, float cy)
    {
        foreach (var (ex, ey, slant) in new[] { (cx + 4, cy - 3, 1f), (cx + 13, cy - 2, -1f) })
        {
            var brow = Fields.HalfPlane(ex, ey - 1, slant * 0.55f, -1);
            var eye = Fields.Ellipse(ex, ey, 4.2f, 3.8f).And(brow);
            cell.Outlined(eye, s_eye, 1.5f);
            cell.Paint(Fields.Circle(ex + 1.6f, ey + 1, 1.8f).And(eye), s_pupil);
            cell.Paint(Fields.Capsule(ex - 4.5f, ey - 3 - slant * 2.2f, ex + 4.5f, ey - 3 + slant * 2.2f, 1.6f), Ink.Outline);
        }

        // The mouth is cut flat at cy + 4, the height from which both fangs hang.
        var mouth = Fields.Ellipse(cx + 10, cy + 5, 6, 3.5f).And(Fields.HalfPlane(0, cy + 4, 0, -1));
        cell.Outlined(mouth, s_mouth, 1.5f);
        cell.Paint(Fields.Polygon((cx + 6, cy + 4), (cx + 8.5f, cy + 4), (cx + 7.2f, cy + 7)), s_fang);
        cell.Paint(Fields.Polygon((cx + 11.5f, cy + 4), (cx + 14, cy + 4), (cx + 12.8f, cy + 6.5f)), s_fang);
    }
}
