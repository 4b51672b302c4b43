using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>
/// Draws text in raylib's built-in font, with the letter spacing layout assumes (one design pixel
/// per glyph), so that what layout measures with <see cref="BuiltInFont"/> is what is drawn.
/// Needs an open window.
/// </summary>
internal sealed class RaylibText
{
    private readonly Font m_font = Raylib.GetFontDefault();

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(m_font, text, topLeft, size, size / BuiltInFont.DesignSize, color);

    /// <summary>Logs an error for every glyph whose width is not the one layout measures with.</summary>
    public unsafe void CheckWidths()
    {
        var wrong = new List<string>();
        for (var i = 0; i < m_font.GlyphCount; i++)
        {
            var c = (char)m_font.Glyphs[i].Value;
            if (!BuiltInFont.CanDraw(c)) continue;
            var drawn = m_font.Glyphs[i].AdvanceX > 0 ? m_font.Glyphs[i].AdvanceX : (int)m_font.Recs[i].Width + m_font.Glyphs[i].OffsetX;
            if (drawn != BuiltInFont.DesignWidth(c)) wrong.Add($"'{c}' is {drawn} wide, layout says {BuiltInFont.DesignWidth(c)}");
        }
        if (m_font.BaseSize != (int)BuiltInFont.DesignSize) wrong.Add($"the design size is {m_font.BaseSize}");
        if (wrong.Count > 0) Log.Error($"The window's font does not match the text layout: {string.Join("; ", wrong)}.");
    }
}
