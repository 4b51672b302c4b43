using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlet.Bench;

/// <summary>
/// Aether.Physics2D alone stepping the game's walls, obstacles and bodies: every step the enemies
/// run at the hero, the hero runs the same square, and one circle query finds the nearest enemy.
/// Frames of 1/60 s feed 0.02 s steps through an accumulator, as the game's runtime does.
/// </summary>
internal sealed class BareCrowd
{
    private const float Step = 0.02f;
    private const float FrameTime = 1f / 60f;
    private const float Density = 1f;
    private static readonly AVector2[] s_square = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };

    private readonly World m_world = new(AVector2.Zero);
    private readonly Body m_hero;
    private readonly Body[] m_enemies;
    private readonly float[] m_speeds;
    private readonly float m_heroSpeed;
    private readonly float m_searchRange;
    private readonly bool m_swept;
    private SolverIterations m_iterations;
    private readonly QueryReportFixtureDelegate m_report;
    private AVector2 m_queryCenter;
    private Body? m_nearest;
    private float m_nearestDistance;
    private float m_accumulator;
    private int m_frame;

    public BareCrowd(CrowdSnapshot scene, BareUse use)
    {
        foreach (var shape in scene.Statics)
        {
            var at = new AVector2(shape.Position.X, shape.Position.Y);
            var body = shape.Radius > 0
                ? m_world.CreateCircle(shape.Radius, Density, at, BodyType.Static)
                : m_world.CreateRectangle(shape.Size.X, shape.Size.Y, Density, at, 0, BodyType.Static);
            body.IgnoreCCD = use == BareUse.BestUse;
            SetSurface(body, shape.Layer, scene.CollidesWith);
        }
        m_hero = Dynamic(scene.Hero, use, scene.CollidesWith);
        m_enemies = scene.Enemies.Select(e => Dynamic(e, use, scene.CollidesWith)).ToArray();
        m_speeds = scene.Enemies.Select(e => e.Speed).ToArray();
        m_heroSpeed = scene.HeroSpeed;
        m_searchRange = scene.SearchRange;
        m_report = Report;
        m_swept = use == BareUse.Default;
        // The defaults program steps with the library's counts; the best use with the game's.
        var counts = m_swept ? new SolverSetting(Settings.VelocityIterations, Settings.PositionIterations) : scene.Solver;
        m_iterations = new SolverIterations
        {
            VelocityIterations = counts.Velocity,
            PositionIterations = counts.Position,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = Settings.AutoClearForces,
        };
    }

    /// <summary>The enemy found nearest the hero by the last query, if any; keeps the query's work observable.</summary>
    public Body? Nearest => m_nearest;

    public void Frame()
    {
        var direction = s_square[m_frame / 60 % s_square.Length];
        m_frame++;
        m_accumulator += FrameTime;
        while (m_accumulator >= Step - 1e-6f)
        {
            m_accumulator -= Step;
            PhysicsStep(direction);
        }
    }

    private void PhysicsStep(AVector2 heroDirection)
    {
        m_hero.LinearVelocity = heroDirection * m_heroSpeed;
        var hero = m_hero.Position;
        for (var i = 0; i < m_enemies.Length; i++)
        {
            var enemy = m_enemies[i];
            var d = hero - enemy.Position;
            var length = d.Length();
            enemy.LinearVelocity = length > 1e-5f ? d * (m_speeds[i] / length) : AVector2.Zero;
        }
        Settings.ContinuousPhysics = m_swept;
        m_world.Step(Step, ref m_iterations);
        FindNearest();
    }

    private void FindNearest()
    {
        m_queryCenter = m_hero.Position;
        m_nearest = null;
        m_nearestDistance = float.MaxValue;
        var r = new AVector2(m_searchRange, m_searchRange);
        var bounds = new AABB(m_queryCenter - r, m_queryCenter + r);
        m_world.QueryAABB(m_report, ref bounds);
    }

    private bool Report(Fixture fixture)
    {
        var body = fixture.Body;
        if (body == m_hero || body.BodyType != BodyType.Dynamic) return true;
        var distance = (body.Position - m_queryCenter).Length();
        if (distance - fixture.Shape.Radius <= m_searchRange && distance < m_nearestDistance)
        {
            m_nearest = body;
            m_nearestDistance = distance;
        }
        return true;
    }

    private Body Dynamic(BodyShape shape, BareUse use, IReadOnlyList<uint> collidesWith)
    {
        var body = m_world.CreateCircle(shape.Radius, Density, new AVector2(shape.Position.X, shape.Position.Y), BodyType.Dynamic);
        body.FixedRotation = true;
        body.Mass = shape.Mass;
        body.IgnoreCCD = use == BareUse.BestUse;
        SetSurface(body, shape.Layer, collidesWith);
        return body;
    }

    /// <summary>
    /// The game's surfaces and collision filter: a category bit per layer, colliding with the layers
    /// the game lets it touch (the hero and the enemies pass through each other, so the crowd does not
    /// pile up on him as it would if everything collided).
    /// </summary>
    private static void SetSurface(Body body, int layer, IReadOnlyList<uint> collidesWith)
    {
        foreach (var fixture in body.FixtureList)
        {
            fixture.Friction = 0f;
            fixture.Restitution = 0f;
            fixture.CollisionCategories = (Category)unchecked((int)(1u << layer));
            fixture.CollidesWith = (Category)unchecked((int)collidesWith[layer]);
        }
    }
}
