/*
 * Draws the blaster, bolt, muzzle flash and aim marker, one Sheet.Single cell each. Solid parts
 * are painted from back to front so that the body hides where the others join it. Glowing parts
 * are stacked from a large faint shape to a small bright one. Coordinates are fixed to each cell's
 * size, so resizing a cell means placing its parts again.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>The hero's blaster, its bolt, the flash at the muzzle and the aim marker; all point right.</summary>
internal static class WeaponArt
{
    private static readonly Tones s_metal = Tones.Of("#D3D9E4", "#8E97AB", "#555D70");
    private static readonly Tones s_dark = Tones.Of("#6C7488", "#444B5C", "#2B303D");
    private static readonly Color s_stripe = Color.FromHex("#FF8A2A");
    private static readonly Color s_cell = Color.FromHex("#6FF3FF");
    private static readonly Color s_boltGlow = Color.FromHex("#FFD23F");
    private static readonly Color s_boltCore = Color.FromHex("#FFFBE6");
    private static readonly Color s_flashOuter = Color.FromHex("#FFA51F");
    private static readonly Color s_flashMid = Color.FromHex("#FFE45C");
    private static readonly Color s_reticle = Color.FromHex("#FF3B4A");

    /// <summary>Grip toward the left end, muzzle at the right end.</summary>
    public static PixelCanvas Gun() => Sheet.Single(48, 20, cell =>
    {
        // This stroke, the grip and the barrel all go before the body, which overlaps their inner
        // ends. The barrel starts at x 34, for instance, and the body reaches 37.
        cell.Outlined(Fields.Stroke(1, 0.8f, (21, 11), (22, 14.5f), (20.5f, 16)), s_dark.Mid, 1.2f);
        var grip = Fields.Polygon((11, 10), (18, 10), (16, 16), (9, 16)).Grow(1.2f);
        cell.Toon(grip, s_dark, 1.5f, 1.5f);
        var barrel = Fields.Rect(34, 5.5f, 45.5f, 10.5f, 1.5f);
        cell.Toon(barrel, s_metal, 1.5f, 1.5f);
        // The collar stands one pixel above and below the barrel. The enlarged dark copy beneath
        // it serves as its outline.
        cell.Paint(Fields.Rect(42, 4.5f, 45.5f, 11.5f, 1).Grow(1.5f), Ink.Outline);
        cell.Paint(Fields.Rect(42, 4.5f, 45.5f, 11.5f, 1), s_dark.Mid);
        cell.Paint(Fields.Rect(34, 9, 42, 10.5f), s_metal.Shade);

        var body = Fields.Rect(3.5f, 3, 37, 12.5f, 3);
        cell.Toon(body, s_metal, 2, 1.5f);
        cell.Gleam(body, Fields.Rect(6, 3, 34, 5), s_metal.Light);
        cell.Paint(Fields.Rect(9, 7, 34, 9.2f), s_stripe);
        // Darkens the lowest 0.8 of the stripe, from y 8.4 to 9.2, to round it off.
        cell.Paint(Fields.Rect(9, 8.4f, 34, 9.2f), s_stripe.Mix(Ink.Outline, 0.35f));
        cell.Paint(Fields.Rect(4.5f, 5.5f, 8, 10, 1), s_cell);

        var sight = Fields.Rect(13, 2.2f, 19, 3.6f, 0.7f);
        cell.Outlined(sight, s_dark.Mid, 1);
    });

    /// <summary>An energy bolt, brightest at its head on the right, trailing off to the left.</summary>
    public static PixelCanvas Bullet() => Sheet.Single(24, 12, cell =>
    {
        cell.Paint(Fields.Capsule(6, 6, 18, 6, 1.5f, 3), s_boltGlow.WithAlpha(0.45f), 5);
        // The two radii taper the bolt from 0.8 at the tail to 3.1 at the head, whose tip reaches
        // x 22.6 in a cell 24 wide.
        cell.Paint(Fields.Capsule(3.5f, 6, 19.5f, 6, 0.8f, 3.1f), s_boltGlow);
        cell.Paint(Fields.Capsule(7, 6, 19.5f, 6, 0.6f, 1.8f), s_boltCore);
    });

    public static PixelCanvas Muzzle() => Sheet.Single(32, 32, cell =>
    {
        // Tip lengths in order around the flash. After the first they mirror each other, 11 with
        // 11 and 7 with 7, so both halves match; the longest gives the flash its direction.
        var spikes = new[] { 19f, 11f, 7f, 4.5f, 4f, 4.5f, 7f, 11f };
        // Even corners are tips and odd ones the notches between them, so corner 4 takes
        // spikes[2], which is 7. Scale shortens the tips only; the notch radius is given
        // separately.
        Field Burst(float scale, float inner) =>
            Fields.Polygon(Fields.StarCorners(11, 16, 8, i => i % 2 == 0 ? spikes[i / 2] * scale : inner));
        cell.Paint(Fields.Circle(13, 16, 7), s_flashOuter.WithAlpha(0.4f), 6);
        // The longest tip is 19, then 15.2, then 9.5, so each hotter colour sits inside the one
        // before.
        cell.Paint(Burst(1, 4.5f).Grow(0.8f), s_flashOuter);
        cell.Paint(Burst(0.8f, 3.5f), s_flashMid);
        cell.Paint(Burst(0.5f, 2.2f), s_boltCore);
        cell.Paint(Fields.Circle(11.5f, 16, 3.2f), s_boltCore);
    });

    /// <summary>A ring with four ticks and an open centre, dark-edged so it reads on the dark floor.</summary>
    public static PixelCanvas Aim() => Sheet.Single(64, 64, cell =>
    {
        var ring = Fields.Ring(32, 32, 19, 3.5f);
        // Each tick runs from 27 to 11 pixels from the centre, so its middle falls on the ring's
        // radius of 19.
        var ticks = FieldOps.Union(
            Fields.Capsule(32, 5, 32, 21, 1.8f), Fields.Capsule(32, 43, 32, 59, 1.8f),
            Fields.Capsule(5, 32, 21, 32, 1.8f), Fields.Capsule(43, 32, 59, 32, 1.8f));
        // Ring and ticks become one shape because the paint is translucent: painted apart, their
        // crossings would show darker.
        var mark = ring.Or(ticks);
        cell.Paint(mark.Grow(1.5f), Ink.Outline.WithAlpha(0.55f));
        cell.Paint(mark, s_reticle.WithAlpha(0.9f));
        cell.Paint(Fields.Ring(32, 32, 19.7f, 1).And(Fields.HalfPlane(32, 32, 1, 1)), s_reticle.Mix(Color.White, 0.45f));
    });
}
