/*
 * Collects colliders for a circle overlap: Begin stores the circle, mask and target list, the
 * solver calls Report for candidates, and End lets the list go.
 */
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>The solver's bounds callback for circle overlaps, made once per world; keeps the colliders the circle really touches.</summary>
internal sealed class CircleQuery
{
    private List<Collider2D>? m_into;
    private Vector2 m_center;
    private float m_radius;
    private int m_layerMask;

    public CircleQuery() => Report = OnFixture;

    public QueryReportFixtureDelegate Report { get; }

    /// <summary>
    /// Holds one query at a time: another Begin before End replaces the circle and list.
    /// </summary>
    public void Begin(Vector2 center, float radius, int layerMask, List<Collider2D> into)
    {
        m_center = center;
        m_radius = radius;
        m_layerMask = layerMask;
        m_into = into;
    }

    public void End() => m_into = null;

    private bool OnFixture(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider && PhysicsWorld.InMask(collider, m_layerMask) && PhysicsWorld.Touches(fixture, collider, m_center, m_radius))
            m_into?.Add(collider);
        // True keeps the solver searching; false would end the query at this fixture.
        return true;
    }
}
