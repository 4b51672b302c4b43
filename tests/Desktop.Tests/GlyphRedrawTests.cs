/*
 * Checks the redrawn glyph sheet, a single row of square cells in the order of
 * BuiltInFont.RedrawnGlyphs, and how it is copied into a font atlas. The first two tests look at
 * the ink in the shipped sheet, the third at Apply on a made-up atlas, and the last at ReadSheet
 * with a missing or unfit picture.
 */
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Brawlet.Desktop.Tests;

public class GlyphRedrawTests
{
    private const int Cell = (int)BuiltInFont.DesignSize;
    private static readonly string s_content = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// An unlikely colour, so a pixel that was cleared or overwritten by mistake stands out from
    /// one left alone.
    /// </summary>
    private static readonly Raylib_cs.Color s_untouched = new(9, 8, 7, 6);

    [Fact]
    public void Every_redrawn_glyph_has_ink_only_inside_the_width_layout_measures()
    {
        var sheet = GlyphRedraw.ReadSheet(s_content);

        Assert.NotNull(sheet);
        var glyphs = BuiltInFont.RedrawnGlyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var width = BuiltInFont.DesignWidth(glyphs[i]);
            // p counts pixels within one cell and is turned into an index of the whole sheet. Were
            // Cell 10 with 3 glyphs, p = 25 of glyph 1 would be row 2, column 5: 2 * 30 + 10 + 5 =
            // 75.
            var inked = Enumerable.Range(0, Cell * Cell).Where(p => sheet[p / Cell * Cell * glyphs.Length + i * Cell + p % Cell].A > 0).ToList();
            Assert.NotEmpty(inked);
            Assert.All(inked, p => Assert.True(p % Cell < width, $"'{glyphs[i]}' has ink in column {p % Cell}, beyond its width {width}"));
        }
    }

    [Fact]
    public void The_sharp_s_runs_its_stem_below_the_baseline_where_a_capital_B_never_reaches()
    {
        var sheet = GlyphRedraw.ReadSheet(s_content)!;
        var column = BuiltInFont.RedrawnGlyphs.IndexOf('ß') * Cell;
        const int belowBaseline = 8;

        Assert.Contains(Enumerable.Range(0, BuiltInFont.DesignWidth('ß')),
            x => sheet[belowBaseline * Cell * BuiltInFont.RedrawnGlyphs.Length + column + x].A > 0);
    }

    [Fact]
    public void Each_glyph_replaces_its_place_in_the_atlas_and_nothing_around_it()
    {
        const int atlasWidth = 40;
        var sheet = GlyphRedraw.ReadSheet(s_content)!;
        var atlas = Enumerable.Repeat(s_untouched, atlasWidth * 30).ToArray();
        // Glyphs start 7 pixels apart, at x 3, 10, 17 and so on, which leaves gaps around narrower
        // ones to show any spill.
        var places = BuiltInFont.RedrawnGlyphs.Select((c, i) => (c, Place: new Rectangle(3 + i * 7, 11, BuiltInFont.DesignWidth(c), Cell))).ToDictionary();

        GlyphRedraw.Apply(sheet, atlas, atlasWidth, c => places[c]);

        var sheetWidth = Cell * BuiltInFont.RedrawnGlyphs.Length;
        for (var p = 0; p < atlas.Length; p++)
        {
            var (x, y) = (p % atlasWidth, p / atlasWidth);
            var owner = places.Where(g => x >= g.Value.X && x < g.Value.X + g.Value.Width && y >= g.Value.Y && y < g.Value.Y + Cell).ToList();
            // Inside a place the sheet's pixel is expected as it is, even a transparent one, so
            // the old glyph cannot show through. For glyph 1, placed at (10, 11), atlas pixel (12,
            // 13) is row 2, column 2 of its cell.
            var expected = owner.Count == 0 ? s_untouched
                : sheet[(y - (int)owner[0].Value.Y) * sheetWidth + BuiltInFont.RedrawnGlyphs.IndexOf(owner[0].Key) * Cell + x - (int)owner[0].Value.X];
            Assert.Equal(expected, atlas[p]);
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("another size")]
    [InlineData("not a picture")]
    public void A_glyph_picture_that_does_not_fit_leaves_the_fonts_own_glyphs_with_one_warning_naming_it(string fault)
    {
        using var content = new TempFolder();
        var picture = content.PathOf(GlyphRedraw.Picture);
        // The "missing" case matches neither condition, so the folder stays empty.
        if (fault == "another size") content.WriteBytes(GlyphRedraw.Picture, File.ReadAllBytes(Path.Combine(s_content, "ui/dot.png")));
        if (fault == "not a picture") content.WriteText(GlyphRedraw.Picture, "not a picture");
        // The log is shared, so it is emptied first for Single to count only this read's warning.
        Log.Clear();

        Assert.Null(GlyphRedraw.ReadSheet(content.Path));

        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(picture, warning.Message);
    }
}
