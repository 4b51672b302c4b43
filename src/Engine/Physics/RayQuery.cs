using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The solver's callbacks for a ray, made once per world: a query says where its hits go, the
/// colliders holding the origin are reported first (at distance 0, facing back along the ray),
/// then those the ray enters, each collider once. Nothing is allocated per query.
/// </summary>
internal sealed class RayQuery
{
    private List<RaycastHit2D>? m_into;
    private Vector2 m_origin;
    private Vector2 m_backwards;
    private float m_length;
    private int m_layerMask;
    private int m_containing;

    public RayQuery()
    {
        ReportContaining = OnContaining;
        ReportCrossed = OnCrossed;
    }

    public QueryReportFixtureDelegate ReportContaining { get; }
    public RayCastReportFixtureDelegate ReportCrossed { get; }

    public void Begin(Vector2 origin, Vector2 backwards, float length, int layerMask, List<RaycastHit2D> into)
    {
        m_origin = origin;
        m_backwards = backwards;
        m_length = length;
        m_layerMask = layerMask;
        m_into = into;
        m_containing = 0;
    }

    /// <summary>The hits so far are the containing ones; the ray passes them by.</summary>
    public void EndContaining() => m_containing = m_into?.Count ?? 0;

    public void End() => m_into = null;

    private bool OnContaining(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider && PhysicsWorld.InMask(collider, m_layerMask) && PhysicsWorld.Touches(fixture, collider, m_origin, 0f))
            m_into?.Add(new RaycastHit2D(m_origin, m_backwards, 0f, 0f, collider));
        return true;
    }

    private float OnCrossed(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (m_into is { } into && fixture.Tag is Collider2D collider && PhysicsWorld.InMask(collider, m_layerMask) && !Contains(into, collider))
            into.Add(new RaycastHit2D(point.ToNumerics(), normal.ToNumerics(), fraction * m_length, fraction, collider));
        return 1f;
    }

    private bool Contains(List<RaycastHit2D> hits, Collider2D collider)
    {
        for (var i = 0; i < m_containing; i++)
            if (hits[i].Collider == collider) return true;
        return false;
    }
}
