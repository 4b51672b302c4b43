/*
 * Draws a four-frame stomp cycle in which legs rise in alternating groups of three. Sheet.Strip
 * calls Draw for each frame; Draw works out the body's height and then paints far legs, shell,
 * plates, head and near legs, with dust on the impact frames. That order makes the depth, since
 * later parts cover earlier ones. The helpers take positions relative to the shell's centre or a
 * hip, so moving cx or cy carries the whole beetle along.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The slow tough enemy: a big purple armoured beetle stomping right on six heavy legs.</summary>
internal static class TankArt
{
    private static readonly Tones s_shell = Tones.Of("#C9A4FF", "#8A55E0", "#4A2A8C");
    private static readonly Tones s_plate = Tones.Of("#E2CCFF", "#A97BF0", "#6A43B8");
    private static readonly Tones s_limb = Tones.Of("#A592D6", "#6E5CA3", "#41356E");
    private static readonly Tones s_horn = Tones.Of("#FFF3FF", "#E0C8F0", "#9A7FB8");
    private static readonly Color s_seam = Color.FromHex("#2E1A5C");
    private static readonly Color s_eye = Color.FromHex("#FFE14D");
    private static readonly Color s_eyeGlow = Color.FromHex("#FFB020");

    // Hips relative to the shell's centre; splay leans the front legs forward and the back legs back.
    private static readonly (float X, float Y, float Splay)[] s_nearLegs = [(-21, 15, -0.8f), (1, 19, 0.1f), (22, 15, 0.8f)];
    /// <summary>
    /// These hips sit higher than those of the near legs and are painted before the shell, which
    /// hides their upper ends.
    /// </summary>
    private static readonly (float X, float Y, float Splay)[] s_farLegs = [(-27, 6, -0.5f), (-10, 13, -0.3f), (12, 13, 0.5f)];

    public static PixelCanvas Picture() => Sheet.Strip(96, 96, 4, Draw);

    private static void Draw(Cell cell, int frame)
    {
        // Frames 0 and 2 lift one trio of legs; 1 and 3 slam them down and the body sinks.
        var impact = frame % 2 == 1;
        // Frames 0 and 1 give trio 0, frames 2 and 3 give trio 1.
        var liftedTrio = frame / 2;
        // The centre is at y 48 while legs are up and 51.5 on impact, when the shell is also
        // flattened from 28 to 26.5.
        var drop = impact ? 2.5f : -1f;
        var (cx, cy) = (42f, 49f + drop);

        for (var leg = 0; leg < 3; leg++)
            DrawLeg(cell, cx + s_farLegs[leg].X, cy + s_farLegs[leg].Y, s_farLegs[leg].Splay, Lift(leg, liftedTrio, impact, far: true), far: true);

        var shell = Fields.Ellipse(cx, cy, 35, impact ? 26.5f : 28);
        cell.Toon(shell, s_shell, 5);
        var rim = shell.Grow(-5);
        // Taking the shrunken shell away leaves a band 5 pixels wide along the edge; the
        // half-plane limits the shadow to one side of cy + 6.
        cell.Paint(shell.Minus(rim).And(Fields.HalfPlane(0, cy + 6, 0, -1)), s_shell.Shade);
        DrawPlates(cell, cx, cy, shell);

        DrawHead(cell, cx + 33, cy + 6);

        for (var leg = 0; leg < 3; leg++)
            DrawLeg(cell, cx + s_nearLegs[leg].X, cy + s_nearLegs[leg].Y, s_nearLegs[leg].Splay, Lift(leg, liftedTrio, impact, far: false), far: false);

        if (impact) DrawDust(cell, cx, cy);
    }

    private static void DrawPlates(Cell cell, float cx, float cy, Field shell)
    {
        // Clipping to the shell shrunk by 4 keeps a margin of shell visible around the plate.
        var top = Fields.Ellipse(cx - 2, cy - 5, 26, 18).And(shell.Grow(-4));
        cell.Toon(top, s_plate, 4);
        cell.Gleam(top, Fields.Ellipse(cx - 13, cy - 14, 9, 4).Turn(-0.35f, cx - 13, cy - 14), s_plate.Light);

        var seam = Fields.Stroke(1.4f, 1.2f, (cx - 28, cy - 4), (cx - 5, cy - 7), (cx + 22, cy - 5));
        cell.Paint(seam.And(top.Grow(1)), s_seam);
        foreach (var bandX in new[] { -12f, 6f })
        {
            // Each ellipse's left edge passes through cx + bandX, which draws a curved line there.
            // Its right edge lies 52 further on, at cx + 40 or cx + 58, beyond the plate's end at
            // cx + 24, so the clip below drops it.
            var band = Fields.Ellipse(cx + bandX + 26, cy - 5, 26, 30).Shell(1.8f);
            cell.Paint(band.And(top.Grow(-1)), s_seam.WithAlpha(0.7f));
        }

        foreach (var (rx, ry) in new[] { (-26f, 8f), (-12f, 15f), (4f, 17f), (19f, 13f) })
        {
            var rivet = Fields.Circle(cx + rx, cy + ry, 2);
            cell.Paint(rivet.Grow(1), s_shell.Shade);
            cell.Paint(rivet, s_plate.Light);
        }
    }

    private static void DrawHead(Cell cell, float hx, float hy)
    {
        var horn = Fields.Stroke(6, 1, (hx + 2, hy - 4), (hx + 11, hy - 9), (hx + 16, hy - 19));
        var jawTop = Fields.Stroke(3, 1, (hx + 9, hy + 6), (hx + 15, hy + 5), (hx + 17, hy + 1));
        var jawLow = Fields.Stroke(3, 1, (hx + 7, hy + 10), (hx + 13, hy + 12), (hx + 17, hy + 9));
        // Jaws are painted before the head, which covers their roots; the horn comes after it and
        // stands in front.
        cell.Toon(jawTop, s_horn, 1.5f);
        cell.Toon(jawLow, s_horn, 1.5f);

        var head = Fields.Ellipse(hx, hy, 13, 11.5f);
        cell.Toon(head, s_limb, 3);
        cell.Toon(horn, s_horn, 2);

        foreach (var (ex, ey) in new[] { (hx + 3, hy), (hx + 9, hy + 1) })
        {
            var eye = Fields.Ellipse(ex, ey, 2.6f, 1.8f).Turn(0.35f, ex, ey);
            // Three copies of the eye, each smaller than the last, leave a glow and then a dark
            // rim showing around it.
            cell.Paint(eye.Grow(2.5f), s_eyeGlow.WithAlpha(0.45f), 3);
            cell.Paint(eye.Grow(1), Ink.Outline);
            cell.Paint(eye, s_eye);
        }
    }

    /// <summary>Legs alternate: near legs 0 and 2 rise with far leg 1, then the other trio; nothing rises on an impact frame.</summary>
    private static float Lift(int leg, int liftedTrio, bool impact, bool far)
    {
        // True for near legs 0 and 2 and far leg 1. In frame 2 liftedTrio is 1, so near leg 1
        // gives false == false and rises by 4, while near leg 0 stays down.
        var inFirstTrio = (leg % 2 == 0) != far;
        return !impact && inFirstTrio == (liftedTrio == 0) ? 4 : 0;
    }

    private static void DrawLeg(Cell cell, float hipX, float hipY, float splay, float lift, bool far)
    {
        // Far legs use each tone one step darker, which sets them back behind the near ones.
        var tones = far ? new Tones(s_limb.Mid, s_limb.Shade, s_limb.Shade.Mix(Ink.Outline, 0.4f)) : s_limb;
        // Lift shortens only the drop from hip to foot, from 12 to 8; the knee stays put, so the
        // leg bends. A splay of 0.8 sets the foot 6.4 ahead of the hip.
        var (footX, footY) = (hipX + splay * 8, hipY + 12 - lift);
        var leg = Fields.Stroke(6, 4.5f, (hipX, hipY), (hipX + splay * 7, hipY + 4), (footX, footY));
        cell.Toon(leg, tones, 2);
        // The foot reaches 8 ahead and 6 behind its centre because the beetle faces right.
        var foot = Fields.Rect(footX - 6, footY - 1, footX + 8, footY + 5, 2.5f);
        cell.Toon(foot, tones, 2);
        if (!far) cell.Gleam(foot, Fields.Rect(footX - 4, footY, footX + 5, footY + 1.8f, 0.9f), s_limb.Light);
    }

    private static void DrawDust(Cell cell, float cx, float cy)
    {
        // Offsets are from the body centre on an impact frame: 32 below 51.5 is 83.5, level with
        // the soles of the outer near legs.
        var dust = Color.FromHex("#C8C3D8").WithAlpha(0.6f);
        foreach (var (dx, dy, r) in new[] { (-36f, 32f, 3.5f), (-37f, 28f, 2.4f), (-24f, 35f, 2.5f), (39f, 32f, 3.5f), (43f, 28f, 2.4f) })
            cell.Paint(Fields.Circle(cx + dx, cy + dy, r), dust, 1.5f);
    }
}
