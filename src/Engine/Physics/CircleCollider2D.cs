namespace Engine.Physics;

/// <summary>A circle collider; the radius is scaled by the larger of the object's absolute lossy scale axes.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float m_radius = 0.5f;

    public float Radius
    {
        get => m_radius;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Log.Warning($"{this}: radius {value} is not a finite size; kept {m_radius}.");
                return;
            }
            m_radius = value;
            ShapeChanged();
        }
    }

    internal override ColliderShape ShapeIn(Transform frame)
    {
        var center = CenterIn(frame, out _);
        var scale = Transform.LossyScale;
        return ColliderShape.Circle(center, m_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
