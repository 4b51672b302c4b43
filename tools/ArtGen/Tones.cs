using Engine;

namespace Brawlet.ArtGen;

/// <summary>The three tones a flat-shaded part is painted in: lit, base and shadow.</summary>
internal readonly record struct Tones(Color Light, Color Mid, Color Shade)
{
    public static Tones Of(string light, string mid, string shade) =>
        new(Color.FromHex(light), Color.FromHex(mid), Color.FromHex(shade));
}
