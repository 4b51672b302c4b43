/*
 * Lays equal frames side by side on one canvas and calls the draw callback once per frame, with a
 * Cell placed at that frame's left edge and an index counted from 0.
 */
namespace Brawlet.ArtGen;

/// <summary>Builds pictures as horizontal strips of equal frames, left to right.</summary>
internal static class Sheet
{
    public static PixelCanvas Single(int width, int height, Action<Cell> draw) =>
        Strip(width, height, 1, (cell, _) => draw(cell));

    public static PixelCanvas Strip(int frameWidth, int frameHeight, int frames, Action<Cell, int> draw)
    {
        var canvas = new PixelCanvas(frameWidth * frames, frameHeight);
        for (var i = 0; i < frames; i++)
            draw(new Cell(canvas, i * frameWidth, 0, frameWidth, frameHeight), i);
        return canvas;
    }
}
