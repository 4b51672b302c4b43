using System.Numerics;

namespace Engine.Rendering;

/// <summary>The screen quad of one sprite renderer.</summary>
internal static class SpriteQuad
{
    /// <summary>
    /// The sprite's rectangle around its pivot, mirrored about the pivot when flipped, carried
    /// through the object's world matrix and the camera. Null when there is nothing to draw.
    /// </summary>
    public static SpriteCommand? Build(SpriteRenderer renderer, Matrix3x2 worldToScreen)
    {
        var sprite = renderer.Sprite;
        if (sprite?.Texture is null || sprite.Region.Width <= 0 || sprite.Region.Height <= 0) return null;

        var size = sprite.WorldSize;
        var minX = -sprite.Pivot.X * size.X;
        var maxX = minX + size.X;
        var minY = -sprite.Pivot.Y * size.Y;
        var maxY = minY + size.Y;
        if (renderer.FlipX) (minX, maxX) = (-maxX, -minX);
        if (renderer.FlipY) (minY, maxY) = (-maxY, -minY);

        var m = renderer.Transform.WorldMatrix * worldToScreen;
        return new SpriteCommand(sprite.Texture, sprite.Region,
            Vector2.Transform(new Vector2(minX, maxY), m),
            Vector2.Transform(new Vector2(maxX, maxY), m),
            Vector2.Transform(new Vector2(maxX, minY), m),
            Vector2.Transform(new Vector2(minX, minY), m),
            renderer.Color, renderer.FlipX, renderer.FlipY);
    }

    /// <summary>Does the quad's bounding box touch the screen?</summary>
    public static bool Overlaps(SpriteCommand quad, Vector2 screenSize)
    {
        var min = Vector2.Min(Vector2.Min(quad.TopLeft, quad.TopRight), Vector2.Min(quad.BottomRight, quad.BottomLeft));
        var max = Vector2.Max(Vector2.Max(quad.TopLeft, quad.TopRight), Vector2.Max(quad.BottomRight, quad.BottomLeft));
        return max.X >= 0 && max.Y >= 0 && min.X <= screenSize.X && min.Y <= screenSize.Y;
    }
}
