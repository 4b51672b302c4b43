/*
 * Holds the colours that the scene's builders share, so a value changed here shows wherever it is
 * used.
 */
using Engine;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The colours of the screens.</summary>
public static class Palette
{
    /// <summary>
    /// Serves as both the camera's background and the fader's colour, so a covered screen matches
    /// the empty scene.
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("#0E1118");
    public static readonly Color Ink = Color.FromHex("#F4F1E8");
    public static readonly Color Muted = Color.FromHex("#A9B3C4");
    /// <summary>
    /// The last two hex digits are the alpha: D0 is 208 of 255, about 82% opaque.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#0B0E15D0");
    public static readonly Color BarBack = Color.FromHex("#1C2230E0");
    public static readonly Color Health = Color.FromHex("#E8504A");
    public static readonly Color Experience = Color.FromHex("#4FB3F2");
    public static readonly Color Gold = Color.FromHex("#FFC94A");
    public static readonly Color ButtonText = Color.FromHex("#3A2208");
    public static readonly Color Warning = Color.FromHex("#FF8A4C");
}
