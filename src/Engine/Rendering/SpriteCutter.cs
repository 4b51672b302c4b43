using System.Numerics;

namespace Engine.Rendering;

/// <summary>Cuts sprites out of textures: the whole picture, or the cells of a sprite sheet.</summary>
public static class SpriteCutter
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>Cells cut from one sheet at most: far more than any animation has, and bounded whatever the picture's size.</summary>
    public const int MaxCells = 4096;

    private static readonly Vector2 s_center = new(0.5f, 0.5f);

    public static Sprite Whole(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null) =>
        new(texture, new RectI(0, 0, texture.Width, texture.Height), pivot ?? s_center, pixelsPerUnit, texture.Path);

    /// <summary>
    /// The cells of a sheet laid out in a grid, row by row from the top-left. Cells that would
    /// run past the texture's edge are left out.
    /// </summary>
    public static IReadOnlyList<Sprite> Grid(Texture texture, int cellWidth, int cellHeight,
        float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        if (cellWidth <= 0 || cellHeight <= 0)
        {
            Log.Warning($"Sprite sheet '{texture.Path}' was cut with a cell size of {cellWidth}x{cellHeight}; it gives no sprites.");
            return [];
        }
        // The stand-in has no cells of its own: one cell of the asked size keeps the thing its intended size.
        if (texture.IsStandIn)
            return [new Sprite(texture, new RectI(0, 0, cellWidth, cellHeight), pivot ?? s_center, pixelsPerUnit, texture.Path)];
        var columns = texture.Width / cellWidth;
        var rows = texture.Height / cellHeight;
        var count = (long)columns * rows;
        if (count > MaxCells)
            Log.Warning($"Sprite sheet '{texture.Path}' holds {count} cells of {cellWidth}x{cellHeight}; only the first {MaxCells} are used.");
        var cells = new List<Sprite>((int)Math.Min(count, MaxCells));
        for (var row = 0; row < rows && cells.Count < MaxCells; row++)
            for (var column = 0; column < columns && cells.Count < MaxCells; column++)
                cells.Add(new Sprite(texture, new RectI(column * cellWidth, row * cellHeight, cellWidth, cellHeight),
                    pivot ?? s_center, pixelsPerUnit, $"{texture.Path}#{cells.Count}"));
        return cells;
    }
}
