namespace Engine.Physics;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moves by its velocity and is pushed by contacts.</summary>
    Dynamic,

    /// <summary>
    /// Moves only by its velocity (or its transform) and pushes dynamic bodies aside. Like the
    /// solver it rests on, it meets dynamic bodies only: no contacts or overlaps with static
    /// colliders or other kinematic bodies.
    /// </summary>
    Kinematic,

    /// <summary>Never moves by itself; its transform can still place it.</summary>
    Static,
}
