namespace Engine.Rendering;

/// <summary>
/// The pixel font the desktop host draws every text with: 10-pixel glyphs for printable ASCII
/// and the Latin-1 letters and signs, drawn scaled to the text size with one design pixel between
/// glyphs. Its widths are known here so that layout measures exactly what the painter draws, with
/// or without a window; the desktop host checks them against the font it loads.
/// </summary>
public static class BuiltInFont
{
    public const float DesignSize = 10f;
    public const char FirstGlyph = ' ';
    public const char LastGlyph = 'ÿ';
    /// <summary>What the font draws in place of a character it lacks.</summary>
    public const char StandIn = '?';

    /// <summary>
    /// Characters whose glyphs the game draws over the window font's own (tools/ArtGen makes them,
    /// one design-size cell each in this order), at the widths below.
    /// </summary>
    public const string RedrawnGlyphs = "ß";

    // Design widths of characters 32 to 255, one digit each.
    private const string Widths =
        "3146576233552417525555555511343676666666635657666666767766627235255555455125255555554555555313" +
        "4411111111111111111111111111111111115557153735417435332561223566666666667666663333766666656666" +
        "664655555595555522335555555555555535";

    /// <summary>Whether the font has a glyph of its own for a character (a line break counts: layout handles it).</summary>
    public static bool CanDraw(char c) => c == '\n' || (c >= FirstGlyph && c <= LastGlyph && (c < '\u007f' || c > '\u00a0') && c != '\u00ad');

    /// <summary>Width of a glyph in design pixels; a character the font lacks is drawn as the stand-in.</summary>
    public static int DesignWidth(char c) => Widths[(CanDraw(c) && c != '\n' ? c : StandIn) - FirstGlyph] - '0';

    /// <summary>Width in pixels of one line drawn at a pixel size.</summary>
    public static float Width(ReadOnlySpan<char> line, float size)
    {
        if (line.IsEmpty) return 0f;
        var design = 0;
        foreach (var c in line) design += DesignWidth(c);
        var scale = size / DesignSize;
        return design * scale + (line.Length - 1) * scale;
    }
}
