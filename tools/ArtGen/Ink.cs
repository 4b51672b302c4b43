using Engine;

namespace Brawlet.ArtGen;

/// <summary>The house style: every part gets a dark outline, a shadow side to the lower right and a lit side to the upper left.</summary>
internal static class Ink
{
    public static readonly Color Outline = Color.FromHex("#1B1530");
    public const float OutlineWidth = 2f;

    public static void Outlined(this Cell cell, Field shape, Color fill, float width = OutlineWidth)
    {
        cell.Paint(shape.Grow(width), Outline);
        cell.Paint(shape, fill);
    }

    /// <summary>Outline, shadow tone, then the base tone on all but a crescent of depth pixels to the lower right.</summary>
    public static void Toon(this Cell cell, Field shape, Tones tones, float depth = 3f, float width = OutlineWidth)
    {
        if (width > 0) cell.Paint(shape.Grow(width), Outline);
        cell.Paint(shape, tones.Shade);
        cell.Paint(shape.And(shape.Move(-depth, -depth * 0.8f)), tones.Mid);
    }

    /// <summary>A lit spot that stays inside the part it sits on.</summary>
    public static void Gleam(this Cell cell, Field part, Field spot, Color light) =>
        cell.Paint(spot.And(part.Grow(-1.5f)), light);

    public static Color Mix(this Color from, Color to, float t) => Color.Lerp(from, to, t);
}
