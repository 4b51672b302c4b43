using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The solver's bounds callback for the nearest accepted collider in a circle, made once per world:
/// keeps only the best so far, so nothing is listed or sorted. A collider is measured from its
/// transform's position; of equally near ones the earlier created wins, as a creation-ordered
/// scan that only takes strictly nearer ones would pick.
/// </summary>
internal sealed class NearestQuery
{
    private Predicate<Collider2D>? m_accept;
    private Vector2 m_center;
    private float m_radius;
    private int m_layerMask;
    private Collider2D? m_nearest;
    private float m_distance;

    private string? m_tag;

    public NearestQuery()
    {
        Report = OnFixture;
        ReportTagged = OnTaggedFixture;
    }

    public QueryReportFixtureDelegate Report { get; }

    /// <summary>The same search over colliders whose object has a tag, reading only what is kept beside each fixture.</summary>
    public QueryReportFixtureDelegate ReportTagged { get; }

    public void Begin(Vector2 center, float radius, int layerMask, Predicate<Collider2D> accept)
    {
        Begin(center, radius, layerMask);
        m_accept = accept;
    }

    public void BeginTagged(Vector2 center, float radius, int layerMask, string tag)
    {
        Begin(center, radius, layerMask);
        m_tag = tag;
    }

    private void Begin(Vector2 center, float radius, int layerMask)
    {
        m_center = center;
        m_radius = radius;
        m_layerMask = layerMask;
        m_nearest = null;
        m_distance = 0f;
    }

    /// <summary>The nearest accepted collider found, if any; forgets the query.</summary>
    public Collider2D? End()
    {
        var nearest = m_nearest;
        m_nearest = null;
        m_accept = null;
        m_tag = null;
        return nearest;
    }

    private bool OnFixture(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || m_accept is not { } accept || !PhysicsWorld.InMask(collider, m_layerMask) || !accept(collider))
            return true;
        Consider(fixture, collider, Vector2.Distance(m_center, collider.Transform.Position));
        return true;
    }

    private bool OnTaggedFixture(Fixture fixture)
    {
        // The fixture's category is its collider's layer bit.
        if (fixture.Tag is not Collider2D collider || (m_layerMask & (int)fixture.CollisionCategories) == 0 || collider.m_removed || collider.m_objectTag != m_tag)
            return true;
        var position = collider.m_atBodyOrigin ? fixture.Body.Position.ToNumerics() : collider.Transform.Position;
        Consider(fixture, collider, Vector2.Distance(m_center, position));
        return true;
    }

    private void Consider(Fixture fixture, Collider2D collider, float distance)
    {
        if (m_nearest is { } best && (distance > m_distance || (distance == m_distance && collider.m_order >= best.m_order)))
            return;
        // The exact shape test comes last: most colliders in the bounds are farther than the best.
        if (PhysicsWorld.Touches(fixture, collider, m_center, m_radius))
        {
            m_nearest = collider;
            m_distance = distance;
        }
    }
}
