using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in contacts, trigger overlaps and queries. It belongs to the nearest
/// Rigidbody2D on its own object or above it; with none anywhere above, it is a static collider.
/// Size follows the object's lossy scale.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly Color s_solidColor = new(0.3f, 1f, 0.4f);
    private static readonly Color s_triggerColor = new(1f, 0.8f, 0.2f);

    private bool m_isTrigger;
    private Vector2 m_offset;

    /// <summary>The body this collider is attached to while it is active.</summary>
    [NotCloned] internal PhysicsBody? m_attachment;
    /// <summary>The static body of its own that a collider without a Rigidbody2D above it uses.</summary>
    [NotCloned] internal PhysicsBody? m_ownBody;
    [NotCloned] internal Fixture? m_fixture;
    [NotCloned] internal ColliderShape m_shape;
    // What a search by tag reads beside the fixture, kept while the fixture exists: the object's tag,
    // and whether the transform's position is the solver body's after a sync.
    [NotCloned] internal string? m_objectTag;
    [NotCloned] internal bool m_atBodyOrigin;

    /// <summary>A trigger reports overlaps (OnOverlap) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => m_isTrigger;
        set
        {
            if (m_isTrigger == value) return;
            m_isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => m_offset;
        set
        {
            if (!VectorMath.IsFinite(value))
            {
                Log.Warning($"{this}: offset {value} is not a finite vector; kept {m_offset}.");
                return;
            }
            m_offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The Rigidbody2D this collider moves with, or null for a static collider (or while inactive).</summary>
    public Rigidbody2D? AttachedRigidbody => m_attachment?.Rigidbody;

    /// <summary>The shape in the frame of a transform at or above this one, with scale applied.</summary>
    internal abstract ColliderShape ShapeIn(Transform frame);

    /// <summary>Where the offset lands in the frame of a transform at or above this one (scaled, not placed).</summary>
    private protected Vector2 CenterIn(Transform frame, out float angle)
    {
        var point = m_offset;
        var degrees = 0f;
        for (var t = Transform; t is not null && t != frame; t = t.Parent)
        {
            point = Vector2.Transform(point, t.LocalMatrix);
            degrees += t.LocalRotation;
        }
        angle = degrees * VectorMath.DegToRad;
        return point * frame.LossyScale;
    }

    private protected void ShapeChanged() => m_attachment?.Rebuild(this);

    protected internal override void OnActivated() => PhysicsWorld.Current.Attach(this);

    protected internal override void OnDeactivated() => m_attachment?.World.Detach(this);

    protected internal override void OnDebugDraw(DebugDraw draw)
    {
        var frame = m_attachment?.Owner ?? Transform;
        var shape = ShapeIn(frame);
        shape.Draw(draw, frame.Position, frame.Rotation * VectorMath.DegToRad, m_isTrigger ? s_triggerColor : s_solidColor);
    }
}
