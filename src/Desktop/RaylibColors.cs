/*
 * Turns float colour channels into raylib's bytes.
 */
namespace Brawlet.Desktop;

internal static class RaylibColors
{
    public static Raylib_cs.Color From(Engine.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// NaN or infinity counts as 1, giving 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(float.IsFinite(channel) ? channel : 1f, 0f, 1f) * 255f);
}
