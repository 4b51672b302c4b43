/*
 * Carries one circle's drawing data as an immutable record, compared by value.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed record CircleCommand(Vector2 Center, float Radius, Color Color, bool Filled) : DrawCommand;
