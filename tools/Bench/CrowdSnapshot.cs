namespace Brawlet.Bench;

/// <summary>
/// What the bare physics programs rebuild of the game's scene: the static shapes, the moving bodies
/// which layers collide (CollidesWith[layer] has a bit for every layer that layer touches) and the
/// solver iterations the game steps with.
/// </summary>
internal sealed record CrowdSnapshot(IReadOnlyList<StaticShape> Statics, BodyShape Hero, IReadOnlyList<BodyShape> Enemies,
    float HeroSpeed, float SearchRange, IReadOnlyList<uint> CollidesWith, SolverSetting Solver);
