namespace Brawlet.ArtGen;

/// <summary>
/// A contact sheet for looking the art over: every picture enlarged on the arena floor, plus the
/// floor and wall tiles repeated so any seam would show.
/// </summary>
internal static class Preview
{
    private const int SheetWidth = 1700;
    private const int Gap = 16;

    public static PixelCanvas Build(IEnumerable<PixelCanvas> pictures, PixelCanvas floor, PixelCanvas wall)
    {
        var items = pictures.Append(Repeat(floor, 3)).Append(Repeat(wall, 3)).ToList();
        var placed = new List<(PixelCanvas Picture, int X, int Y, int Scale)>();
        var (x, y, rowHeight) = (Gap, Gap, 0);
        foreach (var picture in items)
        {
            // One enlargement for all sprites so their sizes compare as in the game.
            var scale = picture.Height <= 96 ? 2 : 1;
            if (x + picture.Width * scale > SheetWidth - Gap)
            {
                (x, y, rowHeight) = (Gap, y + rowHeight + Gap, 0);
            }
            placed.Add((picture, x, y, scale));
            x += picture.Width * scale + Gap;
            rowHeight = Math.Max(rowHeight, picture.Height * scale);
        }

        var sheet = Repeat(floor, 1, SheetWidth, y + rowHeight + Gap);
        foreach (var (picture, px, py, scale) in placed) sheet.Stamp(picture, px, py, scale);
        return sheet;
    }

    private static PixelCanvas Repeat(PixelCanvas tile, int count) =>
        Repeat(tile, 2, tile.Width * count * 2, tile.Height * count * 2);

    private static PixelCanvas Repeat(PixelCanvas tile, int scale, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        for (var ty = 0; ty < height; ty += tile.Height * scale)
            for (var tx = 0; tx < width; tx += tile.Width * scale)
                canvas.Stamp(tile, tx, ty, scale);
        return canvas;
    }
}
