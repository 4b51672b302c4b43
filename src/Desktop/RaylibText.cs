using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>
/// raylib's built-in font, with the letter spacing its own text drawing uses, so that what
/// layout measures is what the painter draws. Needs an open window.
/// </summary>
internal sealed class RaylibText : ITextMeasure
{
    // The built-in font is drawn at multiples of its 10-pixel design size, one pixel apart per 10 pixels.
    private const float DesignSize = 10f;

    private readonly Font m_font = Raylib.GetFontDefault();

    public float Width(string text, float size) => string.IsNullOrEmpty(text) ? 0f : Raylib.MeasureTextEx(m_font, text, size, Spacing(size)).X;

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(m_font, text, topLeft, size, Spacing(size), color);

    private static float Spacing(float size) => size / DesignSize;
}
