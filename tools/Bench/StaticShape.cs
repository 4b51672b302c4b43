using System.Numerics;

namespace Brawlet.Bench;

/// <summary>A box (Size set) or a circle (Radius set) that never moves, on its object's layer.</summary>
internal readonly record struct StaticShape(Vector2 Position, Vector2 Size, float Radius, int Layer);
