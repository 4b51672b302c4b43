/*
 * Draws a four-frame run cycle in which everything that moves is derived from the frame number, so
 * frame 3 leads back into frame 0. Picture hands Draw to Sheet.Strip, which calls it once per
 * 48x48 cell. Draw paints from back to front: legs, spikes, body, eyes, then the mouth with its
 * teeth, each covering the roots of what came before.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The small fast enemy: a lime spiky slime-bug scurrying right on little legs.</summary>
internal static class RunnerArt
{
    private static readonly Tones s_body = Tones.Of("#E2FF7A", "#9BE22D", "#4E9A1E");
    private static readonly Tones s_spike = Tones.Of("#FFF3A0", "#D9E84A", "#6E9A22");
    private static readonly Color s_leg = Color.FromHex("#3F7A22");
    private static readonly Color s_eye = Color.FromHex("#FFFFFF");
    private static readonly Color s_pupil = Color.FromHex("#1B1530");
    private static readonly Color s_mouth = Color.FromHex("#3A1230");

    public static PixelCanvas Picture() => Sheet.Strip(48, 48, 4, Draw);

    private static void Draw(Cell cell, int frame)
    {
        // A quarter turn per frame: the cosine that sways the spikes runs 1, 0, -1, 0.
        var angle = frame * MathF.PI / 2;
        var step = MathF.Cos(angle);
        var bob = frame % 2 == 0 ? 0f : -1.5f;
        // Odd frames flatten the body while widening it: 11 * 0.94 gives a half-height of about
        // 10.3, and 13.5 / 0.94 a half-width of about 14.4.
        var squash = frame % 2 == 0 ? 1f : 0.94f;
        var (cx, cy) = (23f, 28f + bob);

        for (var leg = 0; leg < 3; leg++)
        {
            // Neighbouring legs are half a turn apart, so legs 0 and 2 move together against leg
            // 1. In frame 1 their feet rise to 39 while leg 1 stays at 41.
            var phase = angle + leg * MathF.PI;
            var hipX = cx - 8 + leg * 8;
            var footY = 41 - 2 * MathF.Max(MathF.Sin(phase), 0);
            cell.Outlined(Fields.Capsule(hipX, cy + 6, hipX + 4 * MathF.Cos(phase) - 1, footY, 1.7f, 1.4f), s_leg, 1.5f);
        }

        // Directions are radians with y growing downward, so values between pi and two pi point
        // up; about 4.71 is straight up.
        foreach (var (direction, length) in new[] { (3.5f, 10f), (3.95f, 12f), (4.45f, 12.5f), (4.95f, 11f), (5.4f, 8f) })
        {
            var a = direction + step * 0.06f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            var (px, py) = (-dy, dx);
            var tip = (cx + dx * (10 + length), cy + dy * (9 + length) * squash);
            var spike = Fields.Polygon((cx + dx * 8 + px * 4.5f, cy + dy * 8 + py * 4.5f), tip, (cx + dx * 8 - px * 4.5f, cy + dy * 8 - py * 4.5f));
            cell.Toon(spike, s_spike, 1.5f, 1.8f);
        }

        var body = Fields.Ellipse(cx, cy, 13.5f / squash, 11 * squash);
        cell.Toon(body, s_body, 3);
        cell.Gleam(body, Fields.Ellipse(cx - 6, cy - 5, 4, 2.5f).Turn(-0.5f, cx - 6, cy - 5), s_body.Light);

        foreach (var (ex, ey, r) in new[] { (cx + 4, cy - 2, 3.6f), (cx + 10.5f, cy - 1, 3.1f) })
        {
            var eye = Fields.Circle(ex, ey, r);
            cell.Outlined(eye, s_eye, 1.5f);
            cell.Paint(Fields.Circle(ex + r * 0.4f, ey + 0.3f, r * 0.55f), s_pupil);
        }

        // The straight cut lies at cy + 4.5, the same height at which both teeth begin, so they
        // hang from the upper lip.
        var mouth = Fields.Ellipse(cx + 8, cy + 5, 5, 3).And(Fields.HalfPlane(0, cy + 4.5f, 0, -1));
        cell.Outlined(mouth, s_mouth, 1.2f);
        cell.Paint(Fields.Polygon((cx + 5, cy + 4.5f), (cx + 7, cy + 4.5f), (cx + 6, cy + 6.8f)), s_eye);
        cell.Paint(Fields.Polygon((cx + 9.5f, cy + 4.5f), (cx + 11.5f, cy + 4.5f), (cx + 10.5f, cy + 6.5f)), s_eye);
    }
}
