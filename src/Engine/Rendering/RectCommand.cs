using System.Numerics;

namespace Engine.Rendering;

/// <summary>A filled rectangle (rotation in degrees about its top-left corner).</summary>
public sealed record RectCommand(Vector2 Position, Vector2 Size, float Rotation, Color Color) : DrawCommand;
