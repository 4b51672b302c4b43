using System.Numerics;

namespace Engine.Physics;

/// <summary>A box collider turned with its object; the size is scaled by the object's absolute lossy scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 m_size = Vector2.One;

    public Vector2 Size
    {
        get => m_size;
        set
        {
            if (!VectorMath.IsFinite(value) || value.X < 0 || value.Y < 0)
            {
                Log.Warning($"{this}: size {value} is not a finite size; kept {m_size}.");
                return;
            }
            m_size = value;
            ShapeChanged();
        }
    }

    internal override ColliderShape ShapeIn(Transform frame)
    {
        var center = CenterIn(frame, out var angle);
        return ColliderShape.Box(center, m_size * 0.5f * Vector2.Abs(Transform.LossyScale), angle);
    }
}
