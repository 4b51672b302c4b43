using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A texture region mapped onto a quad; corners in order top-left, top-right, bottom-right,
/// bottom-left. A draw list reuses its sprite commands frame after frame, so one read from a list
/// describes that list's latest frame.
/// </summary>
public sealed record SpriteCommand : DrawCommand
{
    public SpriteCommand(Texture texture, RectI source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, bool flipX, bool flipY) =>
        Set(texture, source, topLeft, topRight, bottomRight, bottomLeft, color, flipX, flipY);

    public Texture Texture { get; private set; } = null!;
    public RectI Source { get; private set; }
    public Vector2 TopLeft { get; private set; }
    public Vector2 TopRight { get; private set; }
    public Vector2 BottomRight { get; private set; }
    public Vector2 BottomLeft { get; private set; }
    public Color Color { get; private set; }
    public bool FlipX { get; private set; }
    public bool FlipY { get; private set; }

    internal void Set(Texture texture, RectI source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, bool flipX, bool flipY)
    {
        Texture = texture;
        Source = source;
        TopLeft = topLeft;
        TopRight = topRight;
        BottomRight = bottomRight;
        BottomLeft = bottomLeft;
        Color = color;
        FlipX = flipX;
        FlipY = flipY;
    }
}
