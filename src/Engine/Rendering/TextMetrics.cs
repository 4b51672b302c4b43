namespace Engine.Rendering;

/// <summary>
/// The text measure that layout uses, reached with <c>runtime.System&lt;TextMetrics&gt;()</c>.
/// The desktop host puts in its font's metrics; without a window the estimate stands.
/// </summary>
public sealed class TextMetrics : IRuntimeSystem
{
    private ITextMeasure m_measure = new EstimatedTextMeasure();

    public ITextMeasure Measure
    {
        get => m_measure;
        set => m_measure = value ?? new EstimatedTextMeasure();
    }

    /// <summary>Width in pixels of one line of text at a pixel size.</summary>
    public float Width(string text, float size) => m_measure.Width(text ?? "", size);
}
