using System.Numerics;

namespace Engine.Rendering;

/// <summary>Horizontal alignment of a text line inside its box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>
/// One frame's drawing, in screen pixels (origin top-left, y down), in painting order. The
/// runtime fills it; the desktop backend paints it; tests can read it.
/// </summary>
public abstract record DrawCommand;

/// <summary>A texture region mapped onto a quad; corners in order top-left, top-right, bottom-right, bottom-left.</summary>
public sealed record SpriteCommand(Texture Texture, RectI Source, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Color Color, bool FlipX, bool FlipY) : DrawCommand;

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

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);
    public IReadOnlyList<DrawCommand> Commands => m_commands;

    public void Add(DrawCommand command) => m_commands.Add(command);

    public void Clear() => m_commands.Clear();
}
