using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>
/// Puts the game's own drawings of a few glyphs (tools/ArtGen's <c>ui/glyphs.png</c>, one design-size
/// cell per character of <see cref="BuiltInFont.RedrawnGlyphs"/>) over the window font's in its atlas,
/// where the stock drawing misreads (the sharp s is a capital B there). Each keeps its place and width.
/// </summary>
internal static class GlyphRedraw
{
    public const string Picture = "ui/glyphs.png";

    private const int Cell = (int)BuiltInFont.DesignSize;

    /// <summary>The sheet's pixels, left to right, top to bottom; or none, with one warning, when the file is missing or of another size.</summary>
    public static Raylib_cs.Color[]? ReadSheet(string contentRoot)
    {
        var path = Path.Combine(contentRoot, Picture);
        var width = Cell * BuiltInFont.RedrawnGlyphs.Length;
        if (!SizeIs(path, width, Cell))
        {
            Log.Warning($"The glyph picture '{path}' is missing or not {width}x{Cell} pixels; the window font's own glyphs are drawn.");
            return null;
        }
        var image = Raylib.LoadImage(path);
        try
        {
            if (!Raylib.IsImageValid(image))
            {
                Log.Warning($"The glyph picture '{path}' could not be read; the window font's own glyphs are drawn.");
                return null;
            }
            return Pixels(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Overwrites each redrawn glyph's rectangle of the atlas (its design width, the design size high) with its cell of the sheet.</summary>
    public static void Apply(ReadOnlySpan<Raylib_cs.Color> sheet, Span<Raylib_cs.Color> atlas, int atlasWidth, Func<char, Rectangle> placeOf)
    {
        var glyphs = BuiltInFont.RedrawnGlyphs;
        var sheetWidth = Cell * glyphs.Length;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var place = placeOf(glyphs[i]);
            var width = BuiltInFont.DesignWidth(glyphs[i]);
            for (var y = 0; y < Cell; y++)
                sheet.Slice(y * sheetWidth + i * Cell, width).CopyTo(atlas.Slice(((int)place.Y + y) * atlasWidth + (int)place.X, width));
        }
    }

    private static bool SizeIs(string path, int width, int height)
    {
        Span<byte> start = stackalloc byte[PngHeader.BytesNeeded];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return PngHeader.TryRead(start, out var w, out var h, out _) && (w, h) == (width, height);
    }

    private static unsafe Raylib_cs.Color[] Pixels(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            return new ReadOnlySpan<Raylib_cs.Color>(colors, image.Width * image.Height).ToArray();
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
