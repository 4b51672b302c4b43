using System.Numerics;

namespace Engine.Rendering;

/// <summary>Horizontal alignment of a text line inside its box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>
/// One frame's drawing, in screen pixels (origin top-left, y down), in painting order. The
/// runtime fills it; the desktop backend paints it; tests can read it.
/// </summary>
public abstract record DrawCommand;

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

/// <summary>A filled rectangle (rotation in degrees about its top-left corner).</summary>
public sealed record RectCommand(Vector2 Position, Vector2 Size, float Rotation, Color Color) : DrawCommand;

/// <summary>A filled pie from a start angle sweeping clockwise, for radial fills; angles in degrees, 0 = up.</summary>
public sealed record PieCommand(Vector2 Center, float Radius, float StartAngle, float Sweep, Color Color) : DrawCommand;

/// <summary>A text line with its top-left corner at Position, height Size pixels.</summary>
public sealed record TextCommand(string Text, Vector2 Position, float Size, Color Color) : DrawCommand;

public sealed record CircleCommand(Vector2 Center, float Radius, Color Color, bool Filled) : DrawCommand;

public sealed record LineCommand(Vector2 From, Vector2 To, float Thickness, Color Color) : DrawCommand;

/// <summary>Restricts later commands to a screen rectangle until the matching PopClip.</summary>
public sealed record PushClipCommand(Vector2 Position, Vector2 Size) : DrawCommand;

public sealed record PopClipCommand : DrawCommand;

public sealed class DrawList
{
    private readonly List<DrawCommand> m_commands = new();
    // Sprites are most of a frame's commands; they are kept and refilled instead of made anew.
    private readonly List<SpriteCommand> m_sprites = new();
    private int m_spritesUsed;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);
    public IReadOnlyList<DrawCommand> Commands => m_commands;

    public void Add(DrawCommand command) => m_commands.Add(command);

    /// <summary>Adds a sprite command, reusing one of the list's own from an earlier frame when there is one.</summary>
    public void AddSprite(Texture texture, RectI source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, bool flipX, bool flipY)
    {
        if (m_spritesUsed < m_sprites.Count)
        {
            var reused = m_sprites[m_spritesUsed];
            reused.Set(texture, source, topLeft, topRight, bottomRight, bottomLeft, color, flipX, flipY);
            m_commands.Add(reused);
        }
        else
        {
            var made = new SpriteCommand(texture, source, topLeft, topRight, bottomRight, bottomLeft, color, flipX, flipY);
            m_sprites.Add(made);
            m_commands.Add(made);
        }
        m_spritesUsed++;
    }

    public void Clear()
    {
        m_commands.Clear();
        m_spritesUsed = 0;
    }
}
