/*
 * A straight line between two screen points, with its thickness in pixels.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed record LineCommand(Vector2 From, Vector2 To, float Thickness, Color Color) : DrawCommand;
