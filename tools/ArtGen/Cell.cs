using Engine;

namespace Brawlet.ArtGen;

/// <summary>One frame of a picture: paints in the frame's own coordinates and never spills into its neighbours.</summary>
internal sealed class Cell(PixelCanvas canvas, int left, int top, int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Paint(Field shape, Color color, float feather = 1f) => Paint(shape, (_, _) => color, feather);

    public void Paint(Field shape, Shader shader, float feather = 1f) =>
        canvas.Paint(shape, shader, feather, left, top, Width, Height);

    /// <summary>Paints the whole frame.</summary>
    public void Flood(Shader shader) => Paint((_, _) => -1f, shader);

    public void Fade(float factor) => canvas.Fade(factor, left, top, Width, Height);
}
