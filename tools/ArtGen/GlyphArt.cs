using Engine;
using Engine.Rendering;

namespace Brawlet.ArtGen;

/// <summary>
/// The glyphs the game draws its own way over the window's pixel font, one design-size cell each,
/// left to right in the order of <see cref="BuiltInFont.RedrawnGlyphs"/>; the glyph fills the left
/// of its cell as wide as layout measures it, its baseline under row 7 like the font's.
/// </summary>
internal static class GlyphArt
{
    private const int Cell = (int)BuiltInFont.DesignSize;

    // '#' is ink. The sharp s keeps the B's width but opens its bottom left and runs its stem
    // below the baseline, so a German word never reads as a capital B in the middle.
    private static readonly Dictionary<char, string[]> s_glyphs = new()
    {
        ['ß'] =
        [
            "......",
            ".####.",
            "#....#",
            "#...#.",
            "#.##..",
            "#...#.",
            "#....#",
            "#.###.",
            "#.....",
            "......",
        ],
    };

    public static PixelCanvas Sheet()
    {
        var glyphs = BuiltInFont.RedrawnGlyphs;
        var canvas = new PixelCanvas(Cell * glyphs.Length, Cell);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var rows = s_glyphs[glyphs[i]];
            var width = BuiltInFont.DesignWidth(glyphs[i]);
            if (rows.Length != Cell || rows.Any(row => row.Length != width))
                throw new InvalidOperationException($"The glyph '{glyphs[i]}' must be {width} by {Cell} pixels: layout measures it so.");
            var left = i * Cell;
            canvas.Fill((x, y) => Ink(rows, (int)x - left, (int)y), Color.White);
        }
        return canvas;
    }

    private static bool Ink(string[] rows, int x, int y) => x >= 0 && y < rows.Length && x < rows[y].Length && rows[y][x] == '#';
}
