using System.Numerics;
using System.Text;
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
    private readonly Font m_font;
    private readonly Texture2D m_smoothGlyphs;

    /// <summary>The window font with the game's own glyphs drawn into a copy of its atlas, sharp and filtered.</summary>
    public unsafe RaylibText(string contentRoot)
    {
        var stock = Raylib.GetFontDefault();
        var atlas = Raylib.LoadImageFromTexture(stock.Texture);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        if (GlyphRedraw.ReadSheet(contentRoot) is { } sheet)
        {
            var pixels = new Span<Raylib_cs.Color>(atlas.Data, atlas.Width * atlas.Height);
            GlyphRedraw.Apply(sheet, pixels, atlas.Width, c => stock.Recs[Raylib.GetGlyphIndex(stock, c)]);
        }
        m_font = stock with { Texture = Raylib.LoadTextureFromImage(atlas) };
        m_smoothGlyphs = Raylib.LoadTextureFromImage(atlas);
        Raylib.SetTextureFilter(m_smoothGlyphs, TextureFilter.Bilinear);
        Raylib.UnloadImage(atlas);
    }

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        if (size >= BuiltInFont.DesignSize) Raylib.DrawTextEx(m_font, text, topLeft, size, size / BuiltInFont.DesignSize, color);
        else DrawSmall(text, topLeft, size, color);
    }

    /// <summary>
    /// Below its design size the pixel font drops whole rows and columns of its glyphs, and a glyph
    /// one pixel wide (the i of "Croix") vanishes, so small text is drawn from a filtered copy with
    /// every glyph at least one screen pixel wide and tall, on the same advances as layout.
    /// </summary>
    private unsafe void DrawSmall(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        var scale = size / BuiltInFont.DesignSize;
        var x = topLeft.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(m_font, rune.Value);
            var source = m_font.Recs[index];
            var glyph = m_font.Glyphs[index];
            if (!Rune.IsWhiteSpace(rune))
                Raylib.DrawTexturePro(m_smoothGlyphs, source, SmallGlyphTarget(new Vector2(x, topLeft.Y), source, glyph.OffsetX, glyph.OffsetY, scale),
                    Vector2.Zero, 0f, color);
            x += ((glyph.AdvanceX > 0 ? glyph.AdvanceX : source.Width) + 1) * scale;
        }
    }

    /// <summary>Where one glyph of small text goes on the screen: scaled, but never narrower or lower than a pixel.</summary>
    public static Rectangle SmallGlyphTarget(Vector2 pen, Rectangle source, int offsetX, int offsetY, float scale) =>
        new(pen.X + offsetX * scale, pen.Y + offsetY * scale, MathF.Max(1f, source.Width * scale), MathF.Max(1f, source.Height * scale));

    public void Unload()
    {
        Raylib.UnloadTexture(m_font.Texture);
        Raylib.UnloadTexture(m_smoothGlyphs);
    }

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
