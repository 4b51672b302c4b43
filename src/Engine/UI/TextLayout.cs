using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where a text's lines break and the size it is drawn at, for one rectangle. Kept until the
/// text, its size, its rectangle, its fit or the measure changes, so a label that stays as it is
/// costs no allocation per frame.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>The smallest a text shrinks to, as a share of its size, so it stays readable.</summary>
    public const float SmallestScale = 0.5f;
    private const int ShrinkSteps = 20;
    private const float Slack = 0.01f;

    private readonly List<string> m_lines = new();
    private string? m_text;
    private float m_fontSize;
    private Vector2 m_box;
    private TextFit m_fit;
    private ITextMeasure? m_measure;

    public IReadOnlyList<string> Lines => m_lines;
    public float FontSize { get; private set; }

    public void Update(string text, float fontSize, Vector2 box, TextFit fit, ITextMeasure measure)
    {
        if (m_measure == measure && m_fit == fit && m_fontSize == fontSize && m_box == box && string.Equals(m_text, text, StringComparison.Ordinal))
            return;
        (m_text, m_fontSize, m_box, m_fit, m_measure) = (text, fontSize, box, fit, measure);
        // A rectangle without a width yet (one a size fitter sets) puts no bound on the text.
        if (fit == TextFit.Overflow || !(box.X > 0))
        {
            Break(text, fontSize, float.PositiveInfinity, wrap: false, measure);
            FontSize = fontSize;
            return;
        }
        for (var step = 0; step <= ShrinkSteps; step++)
        {
            var size = fontSize * (1f - (1f - SmallestScale) * step / ShrinkSteps);
            var fitsWidth = Break(text, size, box.X, fit == TextFit.Wrap, measure);
            FontSize = size;
            // A single line is as tall as its size, even in a rectangle drawn lower than that; a rectangle without a height takes any number of lines.
            if (fitsWidth && (m_lines.Count <= 1 || !(box.Y > 0) || m_lines.Count * size <= box.Y + Slack)) return;
        }
    }

    /// <summary>Fills the lines: one per line break, and with wrapping more where the width runs out. False when a line is still too wide.</summary>
    private bool Break(string text, float size, float width, bool wrap, ITextMeasure measure)
    {
        m_lines.Clear();
        var fits = true;
        var rest = text.AsSpan();
        var offset = 0;
        while (true)
        {
            var end = rest.IndexOf('\n');
            var length = end < 0 ? rest.Length : end;
            var line = rest[..length].TrimEnd('\r');
            fits &= wrap ? Wrap(text, offset, line.Length, size, width, measure) : AddLine(text, offset, line.Length, size, width, measure);
            if (end < 0) return fits;
            rest = rest[(end + 1)..];
            offset += end + 1;
        }
    }

    private bool AddLine(string text, int start, int length, float size, float width, ITextMeasure measure)
    {
        m_lines.Add(start == 0 && length == text.Length ? text : text.Substring(start, length));
        return measure.Width(text.AsSpan(start, length), size) <= width + Slack;
    }

    /// <summary>Breaks one line between words, as many words to a line as the width holds.</summary>
    private bool Wrap(string text, int start, int length, float size, float width, ITextMeasure measure)
    {
        var fits = true;
        var end = start + length;
        var lineStart = start;
        while (lineStart < end)
        {
            var lineEnd = lineStart;
            var scan = lineStart;
            while (scan < end)
            {
                var wordEnd = NextSpace(text, scan, end);
                if (lineEnd > lineStart && measure.Width(text.AsSpan(lineStart, wordEnd - lineStart), size) > width + Slack) break;
                lineEnd = wordEnd;
                scan = SkipSpaces(text, wordEnd, end);
            }
            fits &= AddLine(text, lineStart, lineEnd - lineStart, size, width, measure);
            lineStart = SkipSpaces(text, lineEnd, end);
        }
        if (length == 0) m_lines.Add("");
        return fits;
    }

    private static int NextSpace(string text, int from, int end)
    {
        var at = from;
        while (at < end && text[at] == ' ') at++;
        while (at < end && text[at] != ' ') at++;
        return at;
    }

    private static int SkipSpaces(string text, int from, int end)
    {
        while (from < end && text[from] == ' ') from++;
        return from;
    }
}
