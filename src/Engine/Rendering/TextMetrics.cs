using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// The text measure that layout uses, reached with <c>runtime.System&lt;TextMetrics&gt;()</c>:
/// the built-in font's widths, the same with or without a window.
/// </summary>
public sealed class TextMetrics : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private ITextMeasure m_measure = new BuiltInFontMeasure();

    public ITextMeasure Measure
    {
        get => m_measure;
        set
        {
            m_measure = value ?? new BuiltInFontMeasure();
            // Every text's preferred size may change with the measure.
            UiChanges.NoteEverywhere();
        }
    }

    /// <summary>Width in pixels of one line of text at a pixel size.</summary>
    public float Width(string text, float size) => m_measure.Width(text ?? "", size);

    public float Width(ReadOnlySpan<char> text, float size) => m_measure.Width(text, size);
}
