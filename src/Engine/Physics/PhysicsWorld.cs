using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The runtime's 2D physics: a top-down world without gravity that steps once per fixed physics
/// step, keeps bodies and transforms in step both ways, reports contact and trigger begins after
/// each step, and answers ray and overlap queries. Get it with Runtime.Current.System&lt;PhysicsWorld&gt;()
/// or use the Physics2D facade.
/// </summary>
public sealed class PhysicsWorld : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Physics;

    /// <summary>Length used for a ray of infinite distance.</summary>
    public const float MaxRayDistance = 100_000f;

    private readonly World m_solver = new(AVector2.Zero);
    private readonly SolverStock m_stock = new(PhysicsBody.Density);
    private readonly List<PhysicsBody> m_bodies = new();
    // The bodies of rigidbodies, in the same order: only they are placed back after a step.
    private readonly List<PhysicsBody> m_moving = new();
    private readonly List<PhysicsBody> m_entered = new();
    private readonly List<PhysicsBody> m_moved = new();
    private readonly List<Collider2D> m_misplaced = new();
    private readonly LayerMatrix m_layers = new();
    private readonly SolverCounts m_counts = new();
    private readonly ContactTracker m_contacts = new();
    private readonly RayQuery m_rayQuery = new();
    private readonly CircleQuery m_circleQuery = new();
    private readonly NearestQuery m_nearestQuery = new();
    private readonly List<RaycastHit2D> m_rayScratch = new();
    private static readonly Comparison<RaycastHit2D> s_byDistance = CompareHits;
    private static readonly Comparison<Collider2D> s_byCreation = static (a, b) => a.m_order.CompareTo(b.m_order);
    private static readonly Comparison<PhysicsBody> s_byEntry = static (a, b) => a.Entry.CompareTo(b.Entry);
    private int m_entries;
    private int m_sweptBodies;

    static PhysicsWorld() => SceneObject.LayerChanged += OnAnyLayerChanged;

    public PhysicsWorld()
    {
        m_solver.ContactManager.BeginContact = m_contacts.OnBegin;
        m_solver.ContactManager.EndContact = m_contacts.OnEnd;
    }

    internal static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    internal World Solver => m_solver;

    internal SolverStock Stock => m_stock;

    /// <summary>Scratch for a body working out which transforms it follows.</summary>
    internal List<Transform> ChainScratch { get; } = new();

    public void OnPhysicsStep(float step)
    {
        try
        {
            Sync();
            // The library's sweep pass is one switch for the whole process; it walks every contact
            // twice per step even when no body is swept, so it runs only while a body asks for it.
            Settings.ContinuousPhysics = m_sweptBodies > 0;
            m_solver.Step(step, ref m_counts.Iterations);
            for (var i = 0; i < m_moving.Count; i++) m_moving[i].WriteBack();
        }
        catch (Exception e)
        {
            Log.Error($"Physics step failed: {e}");
        }
        m_contacts.ForgetSeparated();
        m_contacts.Deliver();
    }

    public void OnRemoved(EngineObject removed)
    {
        // Colliders that waited on a removed body fall to the next body up, or become static.
        if (removed is not Rigidbody2D { Body: { } body }) return;
        foreach (var collider in body.Colliders.ToArray()) Reattach(collider);
    }

    /// <summary>Velocity iterations the solver runs each step: the library's until the game chooses its own.</summary>
    public int VelocityIterations => m_counts.Iterations.VelocityIterations;

    /// <summary>Position iterations the solver runs each step: the library's until the game chooses its own.</summary>
    public int PositionIterations => m_counts.Iterations.PositionIterations;

    /// <summary>
    /// The solver's iterations from the next step on. Counts outside 1..100 are refused with one
    /// warning and the library's are used.
    /// </summary>
    public void SetSolverIterations(int velocity, int position) => m_counts.Set(velocity, position);

    public bool GetLayerCollision(int a, int b)
    {
        if (LayerMatrix.IsValid(a) && LayerMatrix.IsValid(b)) return m_layers.Get(a, b);
        Log.Warning($"Physics layers are 0..31; asked about {a} and {b}.");
        return false;
    }

    /// <summary>Whether colliders on two layers push each other and report overlaps (both ways).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!LayerMatrix.IsValid(a) || !LayerMatrix.IsValid(b))
        {
            Log.Warning($"Physics layers are 0..31; cannot set collision between {a} and {b}.");
            return;
        }
        if (!m_layers.Set(a, b, collide)) return;
        Body? refiltered = null;
        foreach (var body in m_bodies)
            foreach (var collider in body.Colliders)
            {
                var layer = collider.SceneObject.Layer;
                if (collider.m_fixture is not { } fixture || (layer != a && layer != b)) continue;
                ApplyFilter(fixture, layer);
                refiltered = body.Solver;
            }
        PairAgain(refiltered);
    }

    /// <summary>
    /// The nearest hit along a ray, triggers included. A collider that contains the origin is hit at
    /// distance 0, so whoever casts from inside a body decides by its own rules whether to pass it.
    /// Allocates nothing.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (!CastRay(origin, direction, distance, layerMask, m_rayScratch)) return null;
        RaycastHit2D? nearest = null;
        foreach (var hit in m_rayScratch)
            if (nearest is not { } best || CompareHits(hit, best) < 0) nearest = hit;
        m_rayScratch.Clear();
        return nearest;
    }

    /// <summary>
    /// Every hit along a ray, nearest first (ties in creation order of the colliders): first those
    /// that contain the origin, at distance 0, then those the ray enters. A ray without a direction
    /// is a point and reports only what contains it; a ray of no length hits nothing.
    /// </summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit2D>();
        RaycastAll(origin, direction, distance, hits, layerMask);
        return hits;
    }

    /// <summary>The same hits in the same order, written into the caller's list (cleared first); returns how many.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        results.Clear();
        if (!CastRay(origin, direction, distance, layerMask, results)) return 0;
        results.Sort(s_byDistance);
        return results.Count;
    }

    /// <summary>Every collider touching a circle, triggers included, in creation order.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0)
    {
        var found = new List<Collider2D>();
        OverlapCircleAll(center, radius, found, layerMask);
        return found;
    }

    /// <summary>The same colliders in the same order, written into the caller's list (cleared first); returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = ~0)
    {
        results.Clear();
        if (!TryCircleBounds(center, radius, out var bounds)) return 0;
        m_circleQuery.Begin(center, radius, layerMask, results);
        m_solver.QueryAABB(m_circleQuery.Report, ref bounds);
        m_circleQuery.End();
        results.Sort(s_byCreation);
        return results.Count;
    }

    /// <summary>
    /// Of the colliders touching a circle that the filter accepts, the one whose transform is
    /// nearest the centre; of equally near ones the earliest created. The same one a search of
    /// the creation-ordered overlap list would take, without listing or sorting. Allocates nothing.
    /// </summary>
    public Collider2D? OverlapCircleNearest(Vector2 center, float radius, Predicate<Collider2D> accept, int layerMask = ~0)
    {
        if (!TryCircleBounds(center, radius, out var bounds)) return null;
        m_nearestQuery.Begin(center, radius, layerMask, accept);
        m_solver.QueryAABB(m_nearestQuery.Report, ref bounds);
        return m_nearestQuery.End();
    }

    /// <summary>
    /// Of the colliders touching a circle whose object has the tag, the one whose transform is nearest
    /// the centre, ties to the earliest created: what <see cref="OverlapCircleNearest(Vector2, float, Predicate{Collider2D}, int)"/>
    /// finds with a filter on the tag, reading only what is kept beside each fixture. Allocates nothing.
    /// </summary>
    public Collider2D? OverlapCircleNearest(Vector2 center, float radius, string tag, int layerMask = ~0)
    {
        if (!TryCircleBounds(center, radius, out var bounds)) return null;
        m_nearestQuery.BeginTagged(center, radius, layerMask, tag);
        m_solver.QueryAABB(m_nearestQuery.ReportTagged, ref bounds);
        return m_nearestQuery.End();
    }

    /// <summary>The bounds a circle query searches, after a sync; false, with a warning for a circle that is not finite, when there is nothing to search.</summary>
    private bool TryCircleBounds(Vector2 center, float radius, out AABB bounds)
    {
        bounds = default;
        if (!VectorMath.IsFinite(center) || !float.IsFinite(radius))
        {
            Log.Warning($"Circle overlap at {center} with radius {radius} is not a finite circle; nothing found.");
            return false;
        }
        if (radius < 0) return false;
        Sync();
        bounds = new AABB(new AVector2(center.X - radius, center.Y - radius), new AVector2(center.X + radius, center.Y + radius));
        return true;
    }

    internal void Attach(Collider2D collider)
    {
        var rigidbody = NearestRigidbody(collider);
        var body = rigidbody?.BodyIn(this) ?? (collider.m_ownBody ??= new PhysicsBody(this, collider.Transform, null));
        body.Add(collider);
        if (rigidbody is null) Enter(body);
    }

    internal void Detach(Collider2D collider)
    {
        if (collider.m_attachment is not { } body) return;
        body.Remove(collider);
        if (body.Rigidbody is null) Leave(body);
        m_contacts.ForgetSeparated();
    }

    internal void Activate(Rigidbody2D rigidbody)
    {
        var body = rigidbody.BodyIn(this);
        Enter(body);
        // Colliders below that were static, or on a body further up, now move with this one.
        foreach (var collider in rigidbody.SceneObject.GetComponentsInChildren<Collider2D>())
            if (collider.IsActiveAndEnabled && collider.m_attachment != body && NearestRigidbody(collider) == rigidbody)
                Reattach(collider);
    }

    internal void Deactivate(Rigidbody2D rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        Leave(body);
        m_contacts.ForgetSeparated();
    }

    internal void ApplyFilter(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = LayerMatrix.CategoryOf(layer);
        fixture.CollidesWith = m_layers.CollidesWith(layer);
    }

    internal static Rigidbody2D? NearestRigidbody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
            foreach (var component in t.SceneObject.m_components)
                if (component is Rigidbody2D rigidbody && !rigidbody.m_removed)
                    return rigidbody;
        return null;
    }

    private void Reattach(Collider2D collider)
    {
        Detach(collider);
        if (collider.IsActiveAndEnabled) Attach(collider);
    }

    private void Enter(PhysicsBody body)
    {
        if (body.Solver is not null) return;
        body.Enter();
        m_bodies.Add(body);
        if (body.Rigidbody is not null) m_moving.Add(body);
    }

    private void Leave(PhysicsBody body)
    {
        if (body.Solver is null) return;
        body.Leave();
        m_bodies.Remove(body);
        if (body.Rigidbody is not null) m_moving.Remove(body);
    }

    internal int NextEntry() => ++m_entries;

    internal void CountSwept(int change) => m_sweptBodies += change;

    /// <summary>A body entered the world out of the broad phase; the next sync puts it in.</summary>
    internal void QueueEntered(PhysicsBody body) => m_entered.Add(body);

    /// <summary>A body heard that game code placed one of its transforms anew; the next sync looks at it.</summary>
    internal void QueueMoved(PhysicsBody body) => m_moved.Add(body);

    /// <summary>Brings the bodies that game code moved to their transforms; run before each step and each query.</summary>
    private void Sync()
    {
        JoinEntered();
        if (m_moved.Count > 0)
        {
            // In the order the bodies entered, as a walk over every body would meet them.
            if (m_moved.Count > 1) m_moved.Sort(s_byEntry);
            for (var i = 0; i < m_moved.Count; i++) m_moved[i].SyncMoved(m_misplaced);
            m_moved.Clear();
        }
        if (m_misplaced.Count == 0) return;
        var misplaced = m_misplaced.ToArray();
        m_misplaced.Clear();
        foreach (var collider in misplaced) Reattach(collider);
        // A collider that left its body just now may stand alone in a body of its own: the coming step must meet it.
        JoinEntered();
    }

    private void JoinEntered()
    {
        if (m_entered.Count == 0) return;
        for (var i = 0; i < m_entered.Count; i++) m_entered[i].JoinBroadPhase();
        m_entered.Clear();
    }

    private static void OnAnyLayerChanged(SceneObject obj)
    {
        if (Runtime.HasCurrent && Runtime.Current.GetSystem<PhysicsWorld>() is { } world) world.Refilter(obj);
    }

    private void Refilter(SceneObject obj)
    {
        Body? refiltered = null;
        foreach (var component in obj.m_components)
        {
            if (component is not Collider2D { m_fixture: { } fixture } collider || collider.m_attachment?.World != this) continue;
            ApplyFilter(fixture, obj.Layer);
            refiltered = fixture.Body;
        }
        PairAgain(refiltered);
    }

    /// <summary>
    /// Re-placing a body where it is makes the broad phase pair touched proxies now, so a filter
    /// change counts from the very next step instead of one step later.
    /// </summary>
    private static void PairAgain(Body? body)
    {
        if (body is null) return;
        body.SetTransform(body.Position, body.Rotation);
    }

    /// <summary>
    /// Adds the ray's hits, unsorted, to the empty list: first the colliders holding the origin, then
    /// those the ray enters. False when there is nothing to cast.
    /// </summary>
    private bool CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> into)
    {
        if (!VectorMath.IsFinite(origin) || !VectorMath.IsFinite(direction) || float.IsNaN(distance))
        {
            Log.Warning($"Raycast from {origin} along {direction} for {distance} is not a finite ray; nothing hit.");
            return false;
        }
        if (distance <= 0) return false;
        Sync();
        var facing = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        var length = MathF.Min(distance, MaxRayDistance);
        m_rayQuery.Begin(origin, -facing, length, layerMask, into);
        var point = origin.ToAether();
        var bounds = new AABB(point, point);
        m_solver.QueryAABB(m_rayQuery.ReportContaining, ref bounds);
        if (facing != Vector2.Zero)
        {
            m_rayQuery.EndContaining();
            m_solver.RayCast(m_rayQuery.ReportCrossed, point, (origin + facing * length).ToAether());
        }
        m_rayQuery.End();
        return into.Count > 0;
    }

    private static int CompareHits(RaycastHit2D a, RaycastHit2D b) => a.Fraction != b.Fraction
        ? a.Fraction.CompareTo(b.Fraction)
        : a.Collider.m_order.CompareTo(b.Collider.m_order);

    internal static bool InMask(Collider2D collider, int layerMask) => (layerMask & (1 << collider.SceneObject.Layer)) != 0;

    internal static bool Touches(Fixture fixture, Collider2D collider, Vector2 center, float radius)
    {
        var body = fixture.Body;
        var local = VectorMath.Rotate(center - body.Position.ToNumerics(), -body.Rotation);
        return collider.m_shape.TouchesCircle(local, radius);
    }
}
