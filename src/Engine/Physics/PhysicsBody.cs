using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// One solver body and the colliders attached to it: a Rigidbody2D's, or the static body of a
/// collider with no Rigidbody2D above it. The solver body exists only while it is in the world;
/// a collider has a fixture exactly while its body does. While in the world it listens to every
/// transform from its owner and from each collider up to the root, so a sync looks only at bodies
/// that game code moved.
/// </summary>
[NotCloned]
internal sealed class PhysicsBody : PlacementListener
{
    /// <summary>Mass comes from Rigidbody2D.Mass; density only shapes the centre of mass and inertia.</summary>
    public const float Density = 1f;

    private readonly List<Collider2D> m_colliders = new();
    private readonly List<Transform> m_followed = new();
    /// <summary>Waiting on the world's list of moved bodies; and whether the owner's own placement is among what moved.</summary>
    private bool m_moved;
    private bool m_ownerMoved;
    /// <summary>Set while the body writes its own transform after a step: that is no teleport.</summary>
    private bool m_writingBack;
    private bool m_swept;

    public PhysicsBody(PhysicsWorld world, Transform owner, Rigidbody2D? rigidbody)
    {
        World = world;
        Owner = owner;
        Rigidbody = rigidbody;
    }

    public PhysicsWorld World { get; }
    /// <summary>The transform whose position and rotation (not scale) are the body's frame.</summary>
    public Transform Owner { get; }
    public Rigidbody2D? Rigidbody { get; }
    public IReadOnlyList<Collider2D> Colliders => m_colliders;
    public Body? Solver { get; private set; }
    /// <summary>When the body last entered the world, counted per world: syncs run in this order.</summary>
    public int Entry { get; private set; }

    public void Enter()
    {
        var body = World.Stock.TakeBody();
        body.Position = Owner.Position.ToAether();
        body.Rotation = Owner.Rotation * VectorMath.DegToRad;
        body.BodyType = Rigidbody is null ? BodyType.Static : SolverType(Rigidbody.BodyType);
        // Out of the broad phase until the next sync, so that a crowd entering one by one has its
        // pairs found in one pass there: contacts made between clonings would lie scattered.
        body.Enabled = false;
        World.Solver.Add(body);
        body.Tag = this;
        // Sleeping bodies ignore static colliders that are moved onto them.
        body.SleepingAllowed = false;
        // Only bodies that ask for it are swept; everything else, static colliders too, stays out of that pass.
        body.IgnoreCCD = true;
        Solver = body;
        if (Rigidbody is not null) Rigidbody.m_solver = body;
        Entry = World.NextEntry();
        m_ownerMoved = false;
        if (Rigidbody is not null)
        {
            body.LinearVelocity = Rigidbody.m_velocity.ToAether();
            ApplySettings();
        }
        foreach (var collider in m_colliders) CreateFixture(collider);
        ApplyMass();
        Follow();
        World.QueueEntered(this);
    }

    /// <summary>Puts a body that entered since the last sync into the broad phase.</summary>
    public void JoinBroadPhase()
    {
        if (Solver is { Enabled: false } body) body.Enabled = true;
    }

    public void Leave()
    {
        if (Solver is null) return;
        if (Rigidbody is not null) Rigidbody.m_velocity = Solver.LinearVelocity.ToNumerics();
        foreach (var collider in m_colliders) RemoveFixture(collider);
        CountSwept(false);
        World.Stock.Return(Solver);
        Solver = null;
        if (Rigidbody is not null) Rigidbody.m_solver = null;
        foreach (var transform in m_followed) transform.RemoveListener(this);
        m_followed.Clear();
    }

    public void Add(Collider2D collider)
    {
        m_colliders.Add(collider);
        collider.m_attachment = this;
        if (Solver is null) return;
        CreateFixture(collider);
        ApplyMass();
        Follow();
    }

    public void Remove(Collider2D collider)
    {
        RemoveFixture(collider);
        collider.m_attachment = null;
        m_colliders.Remove(collider);
        ApplyMass();
        if (Solver is not null) Follow();
    }

    /// <summary>Replaces a collider's fixture after its shape, trigger flag or placement under the body changed.</summary>
    public void Rebuild(Collider2D collider)
    {
        if (Solver is null || collider.m_fixture is null) return;
        RemoveFixture(collider);
        CreateFixture(collider);
        ApplyMass();
    }

    public void ApplySettings()
    {
        if (Solver is null || Rigidbody is null) return;
        var type = SolverType(Rigidbody.BodyType);
        if (Solver.BodyType != type) Solver.BodyType = type;
        Solver.FixedRotation = Rigidbody.FreezeRotation;
        Solver.IsBullet = Rigidbody.ContinuousCollision;
        Solver.IgnoreCCD = !Rigidbody.ContinuousCollision;
        CountSwept(Rigidbody.ContinuousCollision);
        Solver.LinearDamping = Rigidbody.LinearDamping;
        ApplyMass();
    }

    public void ApplyMass()
    {
        if (Solver is not { BodyType: BodyType.Dynamic } body || Rigidbody is null) return;
        body.ResetMassData();
        var inertia = body.Inertia * (Rigidbody.Mass / body.Mass);
        body.Mass = Rigidbody.Mass;
        if (!body.FixedRotation && inertia > 0) body.Inertia = inertia;
    }

    internal override void OnPlacementChanged(Transform changed)
    {
        if (m_writingBack || Solver is null) return;
        if (!m_ownerMoved)
            for (var t = Owner; t is not null && !m_ownerMoved; t = t.Parent)
                m_ownerMoved = t == changed;
        if (m_moved) return;
        m_moved = true;
        World.QueueMoved(this);
    }

    /// <summary>Moves the body to its owner if game code placed it anew, refreshes changed shapes and collects colliders that now belong elsewhere.</summary>
    public void SyncMoved(List<Collider2D> misplaced)
    {
        m_moved = false;
        if (Solver is null) return;
        if (m_ownerMoved)
        {
            m_ownerMoved = false;
            var position = Owner.Position.ToAether();
            var rotation = Owner.Rotation * VectorMath.DegToRad;
            if (Solver.Position != position || Solver.Rotation != rotation) Solver.SetTransform(position, rotation);
        }
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var collider = m_colliders[i];
            if (PhysicsWorld.NearestRigidbody(collider) != Rigidbody) misplaced.Add(collider);
            else if (collider.ShapeIn(Owner) != collider.m_shape) Rebuild(collider);
            collider.m_atBodyOrigin = AtOrigin(collider);
        }
        Follow();
    }

    /// <summary>After a step: a moving body places its transform where the solver left it.</summary>
    public void WriteBack()
    {
        if (Rigidbody is null || Solver is not { } solver || solver.BodyType == BodyType.Static) return;
        m_writingBack = true;
        var position = solver.Position.ToNumerics();
        if (Owner.Position != position) Owner.Position = position;
        // The solver's fixed rotation is the rigidbody's frozen rotation.
        if (!solver.FixedRotation)
        {
            var degrees = solver.Rotation * VectorMath.RadToDeg;
            if (Owner.Rotation != degrees) Owner.Rotation = degrees;
        }
        m_writingBack = false;
    }

    private void CreateFixture(Collider2D collider)
    {
        var shape = collider.ShapeIn(Owner);
        collider.m_shape = shape;
        var fixture = World.Stock.TakeFixture(shape);
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
        fixture.Tag = collider;
        collider.m_objectTag = collider.SceneObject.Tag;
        collider.m_atBodyOrigin = AtOrigin(collider);
        Solver!.Add(fixture);
        World.ApplyFilter(fixture, collider.SceneObject.Layer);
        collider.m_fixture = fixture;
    }

    /// <summary>
    /// A collider on a root owner stands where the solver body is: a sync puts the body where game code
    /// placed the owner, and each step puts the owner where the body went, to the bit.
    /// </summary>
    private bool AtOrigin(Collider2D collider) => collider.Transform == Owner && Owner.Parent is null;

    private void RemoveFixture(Collider2D collider)
    {
        if (collider.m_fixture is not { } fixture) return;
        collider.m_fixture = null;
        if (Solver is null) return;
        Solver.Remove(fixture);
        World.Stock.Return(fixture);
    }

    /// <summary>Listens to every transform from the owner and from each collider up to the root, and to no other.</summary>
    private void Follow()
    {
        var chains = World.ChainScratch;
        chains.Clear();
        AddChain(chains, Owner);
        foreach (var collider in m_colliders) AddChain(chains, collider.Transform);
        if (Same(chains, m_followed)) return;
        foreach (var transform in m_followed) transform.RemoveListener(this);
        foreach (var transform in chains) transform.AddListener(this);
        m_followed.Clear();
        m_followed.AddRange(chains);
    }

    private static void AddChain(List<Transform> into, Transform leaf)
    {
        for (var t = leaf; t is not null; t = t.Parent)
            if (!into.Contains(t)) into.Add(t);
    }

    private static bool Same(List<Transform> a, List<Transform> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    private void CountSwept(bool swept)
    {
        if (m_swept == swept) return;
        m_swept = swept;
        World.CountSwept(swept ? 1 : -1);
    }

    private static BodyType SolverType(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
