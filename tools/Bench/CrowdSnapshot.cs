namespace Brawlet.Bench;

/// <summary>What the bare physics programs rebuild of the game's scene: the static shapes and the moving bodies.</summary>
internal sealed record CrowdSnapshot(IReadOnlyList<StaticShape> Statics, BodyShape Hero, IReadOnlyList<BodyShape> Enemies, float HeroSpeed, float SearchRange);
