using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines of text in a rectangle, placed by the alignment; a line per '\n', and by default more
/// where words no longer fit the width (see <see cref="Fit"/>). Sizes are in canvas units, so text
/// scales with the canvas. The pointer passes through text unless RaycastTarget is switched on.
/// Widths come from the runtime's TextMetrics.
/// </summary>
public sealed class Text : Graphic
{
    public const float DefaultFontSize = 24f;

    private string m_value = "";
    private float m_fontSize = DefaultFontSize;
    private TextFit m_fit = TextFit.Wrap;
    [NotCloned] private readonly TextLayout m_layout = new();

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => m_value;
        set => UiChanges.Set(this, ref m_value, value ?? "");
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize
    {
        get => m_fontSize;
        set
        {
            if (float.IsFinite(value) && value > 0)
            {
                UiChanges.Set(this, ref m_fontSize, value);
            }
            else
                Log.Warning($"Text '{Name}' was given the font size {value}; it keeps {m_fontSize}.");
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    public TextFit Fit
    {
        get => m_fit;
        set => UiChanges.Set(this, ref m_fit, value);
    }

    /// <summary>The width of the longest line at full size, unbroken, in canvas units: what the text would like.</summary>
    public float PreferredWidth
    {
        get
        {
            var metrics = Runtime.Current.System<TextMetrics>();
            var widest = 0f;
            var rest = m_value.AsSpan();
            while (true)
            {
                var end = rest.IndexOf('\n');
                var line = (end < 0 ? rest : rest[..end]).TrimEnd('\r');
                widest = MathF.Max(widest, metrics.Width(line, m_fontSize));
                if (end < 0) return widest;
                rest = rest[(end + 1)..];
            }
        }
    }

    /// <summary>The height of all lines as laid out in the rectangle's width, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            if (m_value.Length == 0) return 0;
            var layout = Laid();
            return layout.Lines.Count * layout.FontSize;
        }
    }

    /// <summary>The lines as they are drawn in the rectangle: broken where the width runs out.</summary>
    public IReadOnlyList<string> FittedLines => Laid().Lines;

    /// <summary>The size the text is drawn at in canvas units: its own, or smaller where it would not fit.</summary>
    public float FittedFontSize => Laid().FontSize;

    private TextLayout Laid()
    {
        var box = RectTransform is { } rect ? rect.LocalRect.Size : Vector2.Zero;
        // A size fitter makes the rectangle follow the text, so on its axes the rectangle is no bound.
        if (GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            if (fitter.HorizontalFit == FitMode.PreferredSize) box.X = 0;
            if (fitter.VerticalFit == FitMode.PreferredSize) box.Y = 0;
        }
        m_layout.Update(m_value, m_fontSize, box, Fit, Runtime.Current.System<TextMetrics>().Measure);
        return m_layout;
    }

    internal override void Draw(CanvasPainter painter)
    {
        if (m_value.Length == 0 || RectTransform is not { } rect) return;
        var (min, size) = rect.LocalRect;
        var (boxMin, boxMax) = painter.Bounds(rect, min, min + size);
        var layout = Laid();
        var pixelSize = layout.FontSize * painter.Scale * MathF.Abs(rect.LossyScale.Y);
        if (pixelSize <= 0) return;

        var metrics = Runtime.Current.System<TextMetrics>();
        var lines = layout.Lines;
        var top = boxMin.Y + (boxMax.Y - boxMin.Y - lines.Count * pixelSize) * Alignment.FromTop();
        var color = painter.Faded(DrawColor);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var width = metrics.Width(lines[i], pixelSize);
            var left = boxMin.X + (boxMax.X - boxMin.X - width) * Alignment.Horizontal();
            painter.Add(new TextCommand(lines[i], new Vector2(left, top + i * pixelSize), pixelSize, color));
        }
    }
}
