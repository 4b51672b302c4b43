using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a simulated body. There is no gravity:
/// a body moves by its velocity and is pushed by contacts. After each physics step a dynamic or
/// kinematic body writes its position (and its rotation unless frozen) back to its transform;
/// setting the transform directly moves the body before the next step or query. While the
/// Rigidbody2D is disabled, it and its colliders are out of the world.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D m_bodyType = RigidbodyType2D.Dynamic;
    /// <summary>The velocity kept while the body is out of the world.</summary>
    internal Vector2 m_velocity;
    private float m_mass = 1f;
    private float m_linearDamping;
    private bool m_freezeRotation = true;
    private bool m_continuousCollision;

    [NotCloned] private PhysicsBody? m_body;
    /// <summary>The body's solver body while it is in the world: velocities are read and written every step.</summary>
    [NotCloned] internal Body? m_solver;

    public RigidbodyType2D BodyType
    {
        get => m_bodyType;
        set
        {
            if (m_bodyType == value) return;
            m_bodyType = value;
            m_body?.ApplySettings();
        }
    }

    /// <summary>
    /// World units per second. A static body keeps no velocity. The solver moves a body at most
    /// 2 units per physics step (100 units per second); a faster velocity is cut down to that.
    /// </summary>
    public Vector2 Velocity
    {
        get => m_solver is { } solver ? solver.LinearVelocity.ToNumerics() : m_velocity;
        set
        {
            if (!VectorMath.IsFinite(value))
            {
                Log.Warning($"{this}: velocity {value} is not a finite vector; ignored.");
                return;
            }
            m_velocity = value;
            if (m_solver is { } solver) solver.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Mass of a dynamic body, whatever the size of its colliders.</summary>
    public float Mass
    {
        get => m_mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
            {
                Log.Warning($"{this}: mass {value} must be a positive number; kept {m_mass}.");
                return;
            }
            m_mass = value;
            m_body?.ApplyMass();
        }
    }

    /// <summary>Slows the body down: each step divides its velocity by (1 + step × damping); 0 never slows it.</summary>
    public float LinearDamping
    {
        get => m_linearDamping;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Log.Warning($"{this}: linear damping {value} must be zero or more; kept {m_linearDamping}.");
                return;
            }
            m_linearDamping = value;
            m_body?.ApplySettings();
        }
    }

    /// <summary>Top-down actors do not spin from contacts; the transform's rotation still turns the body.</summary>
    public bool FreezeRotation
    {
        get => m_freezeRotation;
        set
        {
            if (m_freezeRotation == value) return;
            m_freezeRotation = value;
            m_body?.ApplySettings();
        }
    }

    /// <summary>
    /// Sweeps the body between steps so that it cannot pass through thin colliders when it moves
    /// more than their thickness in one step. Off by default: the sweep is costly with many
    /// touching bodies, and nothing slow needs it (shots sweep themselves with rays).
    /// </summary>
    public bool ContinuousCollision
    {
        get => m_continuousCollision;
        set
        {
            if (m_continuousCollision == value) return;
            m_continuousCollision = value;
            m_body?.ApplySettings();
        }
    }

    /// <summary>This body's solver side, made on first activation.</summary>
    internal PhysicsBody? Body => m_body;

    internal PhysicsBody BodyIn(PhysicsWorld world) => m_body ??= new PhysicsBody(world, Transform, this);

    protected internal override void OnActivated() => PhysicsWorld.Current.Activate(this);

    protected internal override void OnDeactivated() => m_body?.World.Deactivate(this);
}
