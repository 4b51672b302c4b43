using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// One solver body and the colliders attached to it: a Rigidbody2D's, or the static body of a
/// collider with no Rigidbody2D above it. The solver body exists only while it is in the world;
/// a collider has a fixture exactly while its body does.
/// </summary>
[NotCloned]
internal sealed class PhysicsBody
{
    /// <summary>Mass comes from Rigidbody2D.Mass; density only shapes the centre of mass and inertia.</summary>
    public const float Density = 1f;

    private readonly List<Collider2D> m_colliders = new();
    private readonly PlacementStamp m_stamp = new();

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

    public void Enter()
    {
        var body = World.Stock.TakeBody();
        body.Position = Owner.Position.ToAether();
        body.Rotation = Owner.Rotation * VectorMath.DegToRad;
        body.BodyType = Rigidbody is null ? BodyType.Static : SolverType(Rigidbody.BodyType);
        World.Solver.Add(body);
        body.Tag = this;
        // Sleeping bodies ignore static colliders that are moved onto them.
        body.SleepingAllowed = false;
        // Only bodies that ask for it are swept; everything else, static colliders too, stays out of that pass.
        body.IgnoreCCD = true;
        Solver = body;
        m_stamp.Capture(Owner);
        if (Rigidbody is not null)
        {
            body.LinearVelocity = Rigidbody.m_velocity.ToAether();
            ApplySettings();
        }
        foreach (var collider in m_colliders) CreateFixture(collider);
        ApplyMass();
    }

    public void Leave()
    {
        if (Solver is null) return;
        if (Rigidbody is not null) Rigidbody.m_velocity = Solver.LinearVelocity.ToNumerics();
        foreach (var collider in m_colliders) RemoveFixture(collider);
        World.Stock.Return(Solver);
        Solver = null;
    }

    public void Add(Collider2D collider)
    {
        m_colliders.Add(collider);
        collider.m_attachment = this;
        if (Solver is null) return;
        CreateFixture(collider);
        ApplyMass();
    }

    public void Remove(Collider2D collider)
    {
        RemoveFixture(collider);
        collider.m_attachment = null;
        m_colliders.Remove(collider);
        ApplyMass();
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

    /// <summary>Moves the body to transforms set directly since the last sync and refreshes changed shapes.</summary>
    public void SyncFromTransforms(List<Collider2D> misplaced)
    {
        if (Solver is null) return;
        var ownerMoved = !m_stamp.Matches(Owner);
        if (ownerMoved)
        {
            m_stamp.Capture(Owner);
            var position = Owner.Position.ToAether();
            var rotation = Owner.Rotation * VectorMath.DegToRad;
            if (Solver.Position != position || Solver.Rotation != rotation) Solver.SetTransform(position, rotation);
        }
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var collider = m_colliders[i];
            // A collider on the owner shares its chain: checked whenever the owner's stamp is renewed.
            if (!ownerMoved && collider.Transform == Owner) continue;
            if (collider.m_stamp.Matches(collider.Transform)) continue;
            collider.m_stamp.Capture(collider.Transform);
            if (PhysicsWorld.NearestRigidbody(collider) != Rigidbody) misplaced.Add(collider);
            else if (collider.ShapeIn(Owner) != collider.m_shape) Rebuild(collider);
        }
    }

    /// <summary>After a step: a moving body places its transform where the solver left it.</summary>
    public void WriteBack()
    {
        if (Solver is null || Rigidbody is null || Solver.BodyType == BodyType.Static) return;
        var moved = false;
        var position = Solver.Position.ToNumerics();
        if (Owner.Position != position)
        {
            Owner.Position = position;
            moved = true;
        }
        if (!Rigidbody.FreezeRotation)
        {
            var degrees = Solver.Rotation * VectorMath.RadToDeg;
            if (Owner.Rotation != degrees)
            {
                Owner.Rotation = degrees;
                moved = true;
            }
        }
        if (!moved) return;
        // Our own write is not a teleport: the colliders keep their place on the body.
        m_stamp.Capture(Owner);
        foreach (var collider in m_colliders) collider.m_stamp.Capture(collider.Transform);
    }

    private void CreateFixture(Collider2D collider)
    {
        var shape = collider.ShapeIn(Owner);
        collider.m_shape = shape;
        collider.m_stamp.Capture(collider.Transform);
        var fixture = World.Stock.TakeFixture(shape);
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
        fixture.Tag = collider;
        Solver!.Add(fixture);
        World.ApplyFilter(fixture, collider.SceneObject.Layer);
        collider.m_fixture = fixture;
    }

    private void RemoveFixture(Collider2D collider)
    {
        if (collider.m_fixture is not { } fixture) return;
        collider.m_fixture = null;
        if (Solver is null) return;
        Solver.Remove(fixture);
        World.Stock.Return(fixture);
    }

    private static BodyType SolverType(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
