namespace Engine.Rendering;

/// <summary>Measures text for layout; the built-in font's measure unless a host puts in another.</summary>
public interface ITextMeasure
{
    /// <summary>Width in pixels of one line of text drawn at the given pixel size.</summary>
    float Width(ReadOnlySpan<char> text, float size);
}
