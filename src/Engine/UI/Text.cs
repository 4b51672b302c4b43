using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines of text in a rectangle, placed by the alignment; one line per '\n'. Sizes are in canvas
/// units, so text scales with the canvas. The pointer passes through text unless RaycastTarget
/// is switched on. Widths come from the runtime's TextMetrics, which the host can replace.
/// </summary>
public sealed class Text : Graphic
{
    public const float DefaultFontSize = 24f;

    private string m_value = "";
    private float m_fontSize = DefaultFontSize;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => m_value;
        set => m_value = value ?? "";
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize
    {
        get => m_fontSize;
        set
        {
            if (float.IsFinite(value) && value > 0)
                m_fontSize = value;
            else
                Log.Warning($"Text '{Name}' was given the font size {value}; it keeps {m_fontSize}.");
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    /// <summary>The width of the longest line in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var metrics = Runtime.Current.System<TextMetrics>();
            var widest = 0f;
            foreach (var line in Lines()) widest = MathF.Max(widest, metrics.Width(line, m_fontSize));
            return widest;
        }
    }

    /// <summary>The height of all lines in canvas units.</summary>
    public float PreferredHeight => m_value.Length == 0 ? 0 : Lines().Length * m_fontSize;

    private string[] Lines() => m_value.Replace("\r", "", StringComparison.Ordinal).Split('\n');

    internal override void Draw(CanvasPainter painter)
    {
        if (m_value.Length == 0 || RectTransform is not { } rect) return;
        var (min, size) = rect.LocalRect;
        var (boxMin, boxMax) = painter.Bounds(rect, min, min + size);
        var pixelSize = m_fontSize * painter.Scale * MathF.Abs(rect.LossyScale.Y);
        if (pixelSize <= 0) return;

        var metrics = Runtime.Current.System<TextMetrics>();
        var lines = Lines();
        var top = boxMin.Y + (boxMax.Y - boxMin.Y - lines.Length * pixelSize) * Alignment.FromTop();
        var color = DrawColor;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var width = metrics.Width(lines[i], pixelSize);
            var left = boxMin.X + (boxMax.X - boxMin.X - width) * Alignment.Horizontal();
            painter.Add(new TextCommand(lines[i], new Vector2(left, top + i * pixelSize), pixelSize, color));
        }
    }
}
