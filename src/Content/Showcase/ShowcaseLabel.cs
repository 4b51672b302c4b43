using Engine;

namespace Tarn.Brawlet.Content.Showcase;

/// <summary>A line of text centred on its object's world position, painted by <see cref="ShowcaseLabels"/>.</summary>
public sealed class ShowcaseLabel : Component
{
    public string Text { get; set; } = "";
    /// <summary>Text height in screen pixels on a 1280x720 screen; it zooms with the camera.</summary>
    public float PixelSize { get; set; } = 20f;
    public Color Color { get; set; } = Color.White;
}
