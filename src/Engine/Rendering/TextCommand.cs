using System.Numerics;

namespace Engine.Rendering;

/// <summary>A text line with its top-left corner at Position, height Size pixels.</summary>
public sealed record TextCommand(string Text, Vector2 Position, float Size, Color Color) : DrawCommand;
