using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// One world's solver bodies and round fixtures, made in runs and taken back when they leave.
/// Every step the solver follows each body to its fixtures, shapes and contacts. Made one at a
/// time, each lands between the other objects of its scene object (a crowd's enemies are cloned
/// one after another), so a crowd's bodies lie scattered over the heap and every step misses the
/// cache at nearly every one; a run of them made together lies side by side. A body or fixture
/// taken from here is as good as new.
/// </summary>
[NotCloned]
internal sealed class SolverStock
{
    private const int Run = 64;

    private readonly Stack<Body> m_bodies = new();
    private readonly Stack<Fixture> m_circles = new();
    private readonly float m_density;
    private readonly CircleShape m_circleTemplate;

    public SolverStock(float density)
    {
        m_density = density;
        m_circleTemplate = new CircleShape(1f, density);
    }

    /// <summary>A static body out of every world, with no fixtures, at rest; the caller places it before adding it.</summary>
    public Body TakeBody()
    {
        if (m_bodies.Count == 0) Refill(m_bodies, static _ => new Body(), null);
        return m_bodies.Pop();
    }

    /// <summary>Takes back a body that is still in its world and has no fixtures left; it leaves the world here.</summary>
    public void Return(Body body)
    {
        // As a new body: in the broad phase, static (which stops it and clears its mass), no flags, no tag.
        body.Enabled = true;
        body.BodyType = BodyType.Static;
        body.FixedRotation = false;
        body.ResetDynamics();
        body.IsBullet = false;
        body.IgnoreCCD = false;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.SleepingAllowed = true;
        body.Tag = null;
        body.World.Remove(body);
        m_bodies.Push(body);
    }

    /// <summary>A fixture on no body with this shape; everything else about it is the caller's to set.</summary>
    public Fixture TakeFixture(ColliderShape shape)
    {
        if (shape.IsBox) return new Fixture(shape.CreateBoxShape(m_density));
        if (m_circles.Count == 0) Refill(m_circles, static template => new Fixture(template!), m_circleTemplate);
        var fixture = m_circles.Pop();
        var circle = (CircleShape)fixture.Shape;
        circle.Radius = shape.Radius;
        circle.Position = shape.Center.ToAether();
        return fixture;
    }

    /// <summary>Takes back a fixture already removed from its body; only circles are kept (boxes are walls, made once).</summary>
    public void Return(Fixture fixture)
    {
        fixture.Tag = null;
        if (fixture.Shape is CircleShape) m_circles.Push(fixture);
    }

    /// <summary>Makes a run in one go, pushed so that they are taken in the order they were made.</summary>
    private static void Refill<T>(Stack<T> stack, Func<CircleShape?, T> make, CircleShape? template)
    {
        var run = new T[Run];
        for (var i = 0; i < Run; i++) run[i] = make(template);
        for (var i = Run - 1; i >= 0; i--) stack.Push(run[i]);
    }
}
