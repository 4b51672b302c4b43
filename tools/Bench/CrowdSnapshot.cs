using System.Numerics;

namespace Brawlet.Bench;

/// <summary>What the bare physics programs rebuild of the game's scene: the static shapes and the moving bodies.</summary>
internal sealed record CrowdSnapshot(IReadOnlyList<StaticShape> Statics, BodyShape Hero, IReadOnlyList<BodyShape> Enemies, float HeroSpeed, float SearchRange);

/// <summary>A box (Size set) or a circle (Radius set) that never moves.</summary>
internal readonly record struct StaticShape(Vector2 Position, Vector2 Size, float Radius);

/// <summary>A round dynamic body; Speed is its running speed in units per second.</summary>
internal readonly record struct BodyShape(Vector2 Position, float Radius, float Mass, float Speed);
