using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A collider's outline in its body's frame (origin and rotation of the body, no scale): a circle,
/// or a box turned by Angle radians. The solver's fixture is shaped from it, and the exact
/// overlap test and the debug outline read it, so all three agree.
/// </summary>
internal readonly record struct ColliderShape(bool IsBox, Vector2 Center, float Radius, Vector2 HalfExtents, float Angle)
{
    /// <summary>Smallest radius or half extent: a zero-scaled object keeps a tiny, valid shape.</summary>
    public const float MinExtent = 0.005f;

    private const int CircleSegments = 24;
    private static readonly Vector2[] s_boxCorners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    public static ColliderShape Circle(Vector2 center, float radius) =>
        new(false, center, MathF.Max(radius, MinExtent), Vector2.Zero, 0f);

    public static ColliderShape Box(Vector2 center, Vector2 halfExtents, float angle) =>
        new(true, center, 0f, Vector2.Max(halfExtents, new Vector2(MinExtent)), angle);

    /// <summary>The solver's polygon for a box (circles come from the world's stock of fixtures).</summary>
    public PolygonShape CreateBoxShape(float density)
    {
        var corners = new Vertices(4);
        foreach (var corner in s_boxCorners) corners.Add(Corner(corner).ToAether());
        return new PolygonShape(corners, density);
    }

    /// <summary>Whether a circle given in the same frame touches this shape (touching edges count).</summary>
    public bool TouchesCircle(Vector2 center, float radius)
    {
        var offset = center - Center;
        if (!IsBox)
        {
            var reach = Radius + radius;
            return offset.LengthSquared() <= reach * reach;
        }
        var local = VectorMath.Rotate(offset, -Angle);
        var closest = Vector2.Clamp(local, -HalfExtents, HalfExtents);
        return Vector2.DistanceSquared(local, closest) <= radius * radius;
    }

    /// <summary>Draws the outline as lines, placing the body frame at a world position and rotation.</summary>
    public void Draw(DebugDraw draw, Vector2 framePosition, float frameRotation, Color color)
    {
        if (IsBox)
        {
            for (var i = 0; i < s_boxCorners.Length; i++)
            {
                var from = Corner(s_boxCorners[i]);
                var to = Corner(s_boxCorners[(i + 1) % s_boxCorners.Length]);
                draw.DrawLine(ToWorld(from, framePosition, frameRotation), ToWorld(to, framePosition, frameRotation), color);
            }
            return;
        }
        var previous = Center + new Vector2(Radius, 0);
        for (var i = 1; i <= CircleSegments; i++)
        {
            var angle = i * MathF.Tau / CircleSegments;
            var next = Center + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            draw.DrawLine(ToWorld(previous, framePosition, frameRotation), ToWorld(next, framePosition, frameRotation), color);
            previous = next;
        }
    }

    private Vector2 Corner(Vector2 signs) => Center + VectorMath.Rotate(HalfExtents * signs, Angle);

    private static Vector2 ToWorld(Vector2 point, Vector2 framePosition, float frameRotation) =>
        framePosition + VectorMath.Rotate(point, frameRotation);
}
