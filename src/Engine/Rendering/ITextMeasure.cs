namespace Engine.Rendering;

/// <summary>Measures text for layout. The desktop backend supplies its font's metrics; headless runs use an estimate.</summary>
public interface ITextMeasure
{
    /// <summary>Width in pixels of one line of text drawn at the given pixel size.</summary>
    float Width(string text, float size);
}

/// <summary>An even-width estimate, close to the desktop font, for runs without a window.</summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public float Width(string text, float size) => text.Length * size * 0.55f;
}
