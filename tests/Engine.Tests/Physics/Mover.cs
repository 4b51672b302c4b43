using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Drives its body towards a goal at a fixed speed every physics step, as an actor would.</summary>
internal sealed class Mover : Component
{
    public Vector2 Goal;
    public float Speed = 3f;

    protected override void OnPhysicsStep()
    {
        var body = GetComponent<Rigidbody2D>()!;
        var toGoal = Goal - Transform.Position;
        body.Velocity = toGoal.Length() < 0.05f ? Vector2.Zero : Vector2.Normalize(toGoal) * Speed;
    }
}
