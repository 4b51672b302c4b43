/*
 * Draws the hero's six animation frames as a strip of 64 by 64 cells. For each frame PoseFor turns
 * the index into a set of pixel offsets, and Draw places the parts from them, calling DrawHead for
 * the head. Parts are painted from back to front, so the order of the calls decides what covers
 * what.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The hero: a round-helmeted little soldier in a teal suit, facing right.</summary>
internal static class HeroArt
{
    private static readonly Tones s_suit = Tones.Of("#9AF8FF", "#22C8DA", "#137C9E");
    private static readonly Tones s_helmet = Tones.Of("#C8FDFF", "#4BDDEA", "#1A8DAE");
    private static readonly Tones s_boots = Tones.Of("#6F7FB0", "#44507E", "#2A3257");
    private static readonly Tones s_pack = Tones.Of("#8FA3BF", "#5D6F8C", "#3A4762");
    private static readonly Tones s_glove = Tones.Of("#FFFFFF", "#E3E9F2", "#A9B4C6");
    private static readonly Color s_glass = Color.FromHex("#163A6B");
    private static readonly Color s_glassLow = Color.FromHex("#0E2346");
    private static readonly Color s_glint = Color.FromHex("#BFF9FF");
    private static readonly Color s_belt = Color.FromHex("#2A3257");
    private static readonly Color s_lamp = Color.FromHex("#FFD93D");

    /// <summary>Frames 0-1 breathe in place, frames 2-5 are a run cycle.</summary>
    public static PixelCanvas Picture() => Sheet.Strip(64, 64, 6, (cell, frame) => Draw(cell, PoseFor(frame)));

    /// <summary>
    /// Offsets are in pixels with y growing downward: a positive Bob lowers the body, head and
    /// hand, while the lifts are subtracted and so raise a foot. Bob leaves the feet alone, which
    /// keeps them on the ground as the body moves.
    /// </summary>
    private readonly record struct Pose(float Bob, float Lean, float NearFootX, float NearLift, float FarFootX, float FarLift, float HandSwing);

    private static Pose PoseFor(int frame)
    {
        if (frame < 2) return new Pose(frame, 0, 3, 0, -4, 0, 0);
        // A quarter turn per frame gives angles 0, 90, 180 and 270 degrees, so frame 5 leads back
        // into frame 2.
        var angle = (frame - 2) * MathF.PI / 2;
        var stride = MathF.Cos(angle);
        var lift = MathF.Sin(angle);
        var contact = frame % 2 == 0;
        // Frame 2 has the near foot at +7, the far foot at -7, the hand at -3 and the body 1
        // lower. Frame 3 has both feet near 0, the near one lifted 3.5, and the body 1 higher. Max
        // keeps a foot from sinking on its backward pass.
        return new Pose(contact ? 1 : -1, 1.5f, 7 * stride, 3.5f * MathF.Max(lift, 0), -7 * stride, 3.5f * MathF.Max(-lift, 0), -3 * stride);
    }

    private static void Draw(Cell cell, Pose pose)
    {
        var x = 31 + pose.Lean;
        var bodyY = 42 + pose.Bob;
        var headY = 25 + pose.Bob;

        var farFoot = Fields.Ellipse(x + pose.FarFootX - 1, 53 - pose.FarLift, 5.5f, 3.8f);
        cell.Toon(farFoot, s_boots, 2);

        var pack = Fields.Rect(x - 16, bodyY - 10, x - 6, bodyY + 5, 3);
        cell.Toon(pack, s_pack, 2);
        cell.Paint(Fields.Rect(x - 14, bodyY - 6, x - 9, bodyY - 4, 1), s_lamp);

        var body = Fields.Ellipse(x, bodyY, 11.5f, 9.5f);
        cell.Toon(body, s_suit, 3);
        // The belt is 12 to either side but the body only 11.5, so it is cut to the body's shape.
        cell.Paint(Fields.Rect(x - 12, bodyY + 2, x + 12, bodyY + 5).And(body), s_belt);
        cell.Paint(Fields.Rect(x + 3, bodyY + 2.5f, x + 7, bodyY + 4.5f, 0.8f), s_lamp);

        var nearFoot = Fields.Ellipse(x + pose.NearFootX + 1, 56 - pose.NearLift, 6, 4);
        cell.Toon(nearFoot, s_boots, 2);
        cell.Gleam(nearFoot, Fields.Ellipse(x + pose.NearFootX - 1, 54.5f - pose.NearLift, 3, 1.5f), s_boots.Light);

        DrawHead(cell, x, headY);

        var hand = Fields.Circle(x + 11 + pose.HandSwing, bodyY + 1, 3.8f);
        cell.Toon(hand, s_glove, 1.5f);
    }

    private static void DrawHead(Cell cell, float x, float y)
    {
        // The antenna starts inside the helmet's radius of 15 and is painted first, so the helmet
        // hides its base. With Bob at -1 the lamp's outline reaches up to about y 1.5, leaving
        // little room in the cell.
        var antenna = Fields.Capsule(x - 6, y - 13, x - 8.5f, y - 17, 1.2f);
        cell.Outlined(antenna, s_pack.Mid);
        cell.Outlined(Fields.Circle(x - 9, y - 18, 2.5f), s_lamp);

        var head = Fields.Circle(x, y, 15);
        cell.Toon(head, s_helmet, 3.5f);
        cell.Gleam(head, Fields.Ellipse(x - 6, y - 8, 5.5f, 3.5f).Turn(-0.5f, x - 6, y - 8), s_helmet.Light);

        // The rectangle runs past the helmet on the right; the shrunken head cuts it 2.5 pixels
        // inside the edge, leaving a helmet rim around the glass.
        var visor = Fields.Rect(x + 1, y - 5, x + 19, y + 8, 6).And(head.Grow(-2.5f));
        cell.Paint(visor.Grow(1.5f).And(head.Grow(-1)), Ink.Outline);
        // The blend runs from 0 at the visor's top, y - 5, to 1 at its bottom, 13 pixels lower.
        cell.Paint(visor, (_, py) => s_glass.Mix(s_glassLow, (py - (y - 5)) / 13f));
        cell.Paint(Fields.Capsule(x + 5, y - 2, x + 10, y - 3, 1.3f).And(visor), s_glint);
        cell.Paint(Fields.Circle(x + 12.5f, y - 3, 1).And(visor), s_glint);
    }
}
