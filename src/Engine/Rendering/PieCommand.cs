using System.Numerics;

namespace Engine.Rendering;

/// <summary>A filled pie from a start angle sweeping clockwise, for radial fills; angles in degrees, 0 = up.</summary>
public sealed record PieCommand(Vector2 Center, float Radius, float StartAngle, float Sweep, Color Color) : DrawCommand;
