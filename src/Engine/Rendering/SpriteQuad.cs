using System.Numerics;

namespace Engine.Rendering;

/// <summary>The screen quad of one sprite renderer.</summary>
internal static class SpriteQuad
{
    /// <summary>
    /// Adds the sprite's rectangle around its pivot, mirrored about the pivot when flipped, carried
    /// through the object's world matrix and the camera, unless there is nothing to draw or the
    /// quad lies off the screen.
    /// </summary>
    public static void AddTo(DrawList list, SpriteRenderer renderer, Matrix3x2 worldToScreen)
    {
        var sprite = renderer.Sprite;
        if (sprite?.Texture is null || sprite.Region.Width <= 0 || sprite.Region.Height <= 0) return;

        var size = sprite.WorldSize;
        var minX = -sprite.Pivot.X * size.X;
        var maxX = minX + size.X;
        var minY = -sprite.Pivot.Y * size.Y;
        var maxY = minY + size.Y;
        if (renderer.FlipX) (minX, maxX) = (-maxX, -minX);
        if (renderer.FlipY) (minY, maxY) = (-maxY, -minY);

        var m = renderer.Transform.WorldMatrix * worldToScreen;
        var topLeft = Vector2.Transform(new Vector2(minX, maxY), m);
        var topRight = Vector2.Transform(new Vector2(maxX, maxY), m);
        var bottomRight = Vector2.Transform(new Vector2(maxX, minY), m);
        var bottomLeft = Vector2.Transform(new Vector2(minX, minY), m);
        if (!Overlaps(topLeft, topRight, bottomRight, bottomLeft, list.ScreenSize)) return;
        list.AddSprite(sprite.Texture, sprite.Region, topLeft, topRight, bottomRight, bottomLeft, renderer.Color, renderer.FlipX, renderer.FlipY);
    }

    /// <summary>Does the quad's bounding box touch the screen?</summary>
    private static bool Overlaps(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 screenSize)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= 0 && max.Y >= 0 && min.X <= screenSize.X && min.Y <= screenSize.Y;
    }
}
