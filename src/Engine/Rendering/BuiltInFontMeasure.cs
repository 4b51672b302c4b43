namespace Engine.Rendering;

/// <summary>Measures with the built-in font's own widths.</summary>
public sealed class BuiltInFontMeasure : ITextMeasure
{
    public float Width(ReadOnlySpan<char> text, float size) => BuiltInFont.Width(text, size);
}
