/*
 * Paints four-frame strips for hits, deaths and spawning. HitBody, HitObstacle and Death derive
 * sizes and distances from Progress and finish by fading the whole cell with s_fade, so anything
 * painted after that call would keep full strength. Spawn uses its own pulse and glow tables and
 * never fades. Irregular shapes come from Noise.Hash with arguments that leave out the frame, so a
 * drop or puff keeps its own direction and proportions from frame to frame.
 */
using Engine;

namespace Brawlet.ArtGen;

/// <summary>Short animated effects: they grow across their frames and fade out, except the spawn circle, which pulses.</summary>
internal static class EffectArt
{
    private static readonly Color s_bloodRim = Color.FromHex("#8E1230");
    private static readonly Color s_bloodRed = Color.FromHex("#E8283C");
    private static readonly Color s_bloodOrange = Color.FromHex("#FF7A33");
    private static readonly Color s_bloodHot = Color.FromHex("#FFE08A");
    private static readonly Color s_spark = Color.FromHex("#FFF8E0");
    private static readonly Tones s_dust = Tones.Of("#E8EAF0", "#AEB3C0", "#6F7484");
    private static readonly Tones s_smoke = Tones.Of("#F0EEF5", "#BDB8CC", "#7F7995");
    private static readonly Color s_magenta = Color.FromHex("#F046FF");
    private static readonly Color s_violet = Color.FromHex("#9B4DFF");
    private static readonly Color s_glowPink = Color.FromHex("#FFB8FF");

    /// <summary>
    /// One factor per frame; a strip with more than four frames would index past the end.
    /// </summary>
    private static readonly float[] s_fade = [1f, 0.85f, 0.6f, 0.3f];

    /// <summary>
    /// Maps frames 0 to 3 onto 0, 1/3, 2/3 and 1, so it fits strips of exactly four frames.
    /// </summary>
    private static float Progress(int frame) => frame / 3f;

    public static PixelCanvas HitBody() => Sheet.Strip(48, 48, 4, (cell, frame) =>
    {
        var t = Progress(frame);
        // The square root puts most of the growth early: the size goes 0.5, 0.79, 0.91, 1.
        var size = 0.5f + 0.5f * MathF.Sqrt(t);
        var blob = Fields.Polygon(Fields.StarCorners(24, 24, 7, i => (i % 2 == 0 ? 11 : 7.5f) * size, 0.3f)).Grow(1.5f);
        var drops = new List<Field>();
        for (var k = 0; k < 7; k++)
        {
            var a = 0.75f + k * MathF.Tau / 7 + (Noise.Hash(k, 0, 3) - 0.5f) * 0.6f;
            var reach = (8 + 9 * t) * (0.8f + 0.4f * Noise.Hash(k, 1, 3));
            var r = (2.8f - 1.2f * t) * (0.7f + 0.6f * Noise.Hash(k, 2, 3));
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            // The drop starts at 70% of its reach with half the radius, so the thick end leads
            // outwards. Over the strip the unscaled reach grows from 8 to 17 while the radius
            // shrinks from 2.8 to 1.6.
            drops.Add(Fields.Capsule(24 + dx * reach * 0.7f, 24 + dy * reach * 0.7f, 24 + dx * reach, 24 + dy * reach, r * 0.5f, r));
        }
        var splat = blob.Or(FieldOps.Union([.. drops]));
        cell.Paint(splat.Grow(1.5f), s_bloodRim);
        cell.Paint(splat, s_bloodRed);
        cell.Paint(blob.Grow(-3.5f * size), s_bloodOrange);
        // The hot core has radius 5, then 2.5, and the formula reaches zero at frame 2, hence the
        // guard.
        if (frame < 2) cell.Paint(Fields.Circle(23, 23, 5 * (1 - t * 1.5f)), s_bloodHot);
        cell.Fade(s_fade[frame]);
    });

    public static PixelCanvas HitObstacle() => Sheet.Strip(48, 48, 4, (cell, frame) =>
    {
        var t = Progress(frame);
        for (var k = 0; k < 5; k++)
        {
            var a = 0.4f + k * MathF.Tau / 5 + (Noise.Hash(k, 0, 7) - 0.5f) * 0.5f;
            var drift = 5 + 9 * t;
            var (px, py) = (24 + MathF.Cos(a) * drift, 24 + MathF.Sin(a) * drift);
            var puff = Fields.Circle(px, py, (3 + 4 * t) * (0.8f + 0.4f * Noise.Hash(k, 1, 7)));
            cell.Toon(puff, s_dust, 1.5f, 0);
        }
        cell.Paint(Fields.Circle(24, 24, 5 + 5 * t), s_dust.Light.WithAlpha(0.8f));
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.Tau / 6 + (Noise.Hash(k, 2, 7) - 0.5f) * 0.7f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            var inner = 4 + 10 * t;
            // The inner end moves from 4 to 14 and the outer one from 13 to 19, so the sparks fly
            // out while shrinking from 9 to 5 pixels.
            var outer = inner + 9 - 4 * t;
            cell.Paint(Fields.Capsule(24 + dx * inner, 24 + dy * inner, 24 + dx * outer, 24 + dy * outer, 1.6f, 0.5f).Grow(1), Ink.Outline.WithAlpha(0.5f));
            cell.Paint(Fields.Capsule(24 + dx * inner, 24 + dy * inner, 24 + dx * outer, 24 + dy * outer, 1.6f, 0.5f), s_spark);
        }
        if (frame == 0) cell.Paint(Fields.Circle(24, 24, 4), s_spark);
        cell.Fade(s_fade[frame]);
    });

    /// <summary>A summoning circle whose rings breathe and whose runes turn a little each frame.</summary>
    public static PixelCanvas Spawn() => Sheet.Strip(96, 96, 4, (cell, frame) =>
    {
        var pulse = new[] { 0.9f, 0.97f, 1.03f, 0.96f }[frame];
        var glow = new[] { 0.55f, 0.8f, 1f, 0.7f }[frame];
        var (c, r) = (48f, 38f * pulse);
        cell.Paint(Fields.Circle(c, c, r * 0.95f), s_violet.WithAlpha(0.22f * glow), 14);
        cell.Paint(Fields.Ring(c, c, r, 5).Grow(2), s_magenta.WithAlpha(0.35f * glow), 6);
        cell.Paint(Fields.Ring(c, c, r, 4.5f), s_magenta);
        cell.Paint(Fields.Ring(c, c, r, 1.5f), s_glowPink.WithAlpha(glow));
        cell.Paint(Fields.Ring(c, c, r * 0.72f, 2), s_violet);

        // Four steps of pi/16 make pi/4, exactly the spacing of the eight runes, so their
        // positions carry on evenly when the strip loops. Changing the frame or rune count needs a
        // new step.
        var turn = frame * MathF.PI / 16;
        for (var k = 0; k < 8; k++)
        {
            var a = turn + k * MathF.Tau / 8;
            // 0.86 is midway between the outer ring at r and the inner one at 0.72 r, so the runes
            // sit in the band between them.
            var (rx, ry) = (c + MathF.Cos(a) * r * 0.86f, c + MathF.Sin(a) * r * 0.86f);
            var rune = Fields.Polygon((rx - 2.5f, ry), (rx, ry - 2.5f), (rx + 2.5f, ry), (rx, ry + 2.5f)).Turn(a, rx, ry);
            cell.Paint(rune, k % 2 == 0 ? s_glowPink : s_magenta);
        }

        // Subtracting turn spins the star against the runes; its tips reach 0.72 r, the inner
        // ring.
        var star = Fields.Polygon(Fields.StarCorners(c, c, 5, i => i % 2 == 0 ? r * 0.72f : r * 0.28f, -MathF.PI / 2 - turn));
        cell.Paint(star.Shell(1.8f), s_magenta.WithAlpha(0.85f));
        cell.Paint(Fields.Circle(c, c, r * 0.3f), s_glowPink.WithAlpha(0.35f * glow), 10);
    });

    public static PixelCanvas Death() => Sheet.Strip(96, 96, 4, (cell, frame) =>
    {
        var t = Progress(frame);
        var spread = 8 + 15 * t;
        var size = 0.55f + 0.45f * MathF.Sqrt(t);
        var puffs = new List<Field> { Fields.Circle(48, 50 - 3 * t, (15 + 5 * t) * size) };
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8 + 0.4f + (Noise.Hash(k, 0, 11) - 0.5f) * 0.5f;
            var reach = spread * (0.85f + 0.3f * Noise.Hash(k, 1, 11));
            var r = (9 + 4 * Noise.Hash(k, 2, 11)) * size;
            // The ring of puffs is flattened to 85% in height and drifts up by 4 pixels over the
            // strip.
            puffs.Add(Fields.Circle(48 + MathF.Cos(a) * reach, 50 + MathF.Sin(a) * reach * 0.85f - 4 * t, r));
        }
        // Joining the puffs first lets the rim and shading follow one silhouette; done puff by
        // puff, rims would cross the inside of the cloud.
        var cloud = FieldOps.Union([.. puffs]);
        cell.Paint(cloud.Grow(1.5f), s_smoke.Shade.Mix(Ink.Outline, 0.5f));
        cell.Toon(cloud, s_smoke, 5 * size, 0);
        cell.Gleam(cloud, Fields.Circle(42, 42 - 4 * t, 8 * size), s_smoke.Light);
        if (frame == 0) cell.Paint(Fields.Circle(48, 50, 8), Color.White);
        cell.Fade(s_fade[frame]);
    });
}
