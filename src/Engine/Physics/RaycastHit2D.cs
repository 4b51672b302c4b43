using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray met a collider: Fraction runs 0..1 along the query, Distance in world units.</summary>
public readonly record struct RaycastHit2D(Vector2 Point, Vector2 Normal, float Distance, float Fraction, Collider2D Collider)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
