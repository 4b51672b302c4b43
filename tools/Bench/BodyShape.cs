using System.Numerics;

namespace Brawlet.Bench;

/// <summary>A round dynamic body on its object's layer; Speed is its running speed in units per second.</summary>
internal readonly record struct BodyShape(Vector2 Position, float Radius, float Mass, float Speed, int Layer);
