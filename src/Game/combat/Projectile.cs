using System.Numerics;
using Engine;
using Engine.Physics;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>A bullet: flies along its facing and sweeps the stretch flown each frame with one ray.</summary>
public sealed class Projectile : DamageCreater
{
    public float speed;
    public float curSpeed;
    public string obstacleHitPool = "";
    public string bodyHitPool = "";
    // One frame's sweep, shared by every bullet: they fly one after another.
    private static readonly List<RaycastHit2D> s_sweep = new();
    private Vector2 m_lastPos;
    private RaycastHit2D m_hit;
    // Made once with the bullet (a clone makes its own): a new pair on every hit would allocate.
    private readonly Action m_burstOnObstacle;
    private readonly Action m_burstOnBody;

    public Projectile()
    {
        m_burstOnObstacle = () => Burst(obstacleHitPool);
        m_burstOnBody = () => Burst(bodyHitPool);
    }

    protected override void OnStarted()
    {
        curSpeed = speed;
        RefreshLastPos();
    }

    protected override void OnFrame()
    {
        Transform.Position += Transform.Right * curSpeed * Time.DeltaTime;
        DealDamage();
        RefreshLastPos();
    }

    public void RefreshLastPos() => m_lastPos = Transform.Position;

    public override void DealDamage()
    {
        var from = m_lastPos;
        var to = Transform.Position;
        var path = to - from;
        var hit = FirstSolidHit(from, path);
        m_hit = hit ?? default;
        if (hit is null || !hit.Value.Collider.Exists()) return;

        OnObstacleHit = m_burstOnObstacle;
        OnHit = m_burstOnBody;
        ApplyDamage(hit.Value.Collider.SceneObject);
    }

    /// <summary>
    /// The nearest hit along the sweep that can stop the bullet: a trigger (a bomb on the floor)
    /// only when it belongs to the side this bullet hurts, so it never shields what is behind it.
    /// </summary>
    private RaycastHit2D? FirstSolidHit(Vector2 from, Vector2 path)
    {
        Physics2D.RaycastAll(from, path, path.Length(), s_sweep);
        RaycastHit2D? solid = null;
        foreach (var hit in s_sweep)
        {
            var collider = hit.Collider;
            if (collider.IsTrigger && !(collider.Exists() && DealCondition(collider.SceneObject))) continue;
            solid = hit;
            break;
        }
        s_sweep.Clear();
        return solid;
    }

    private void Burst(string effectPool)
    {
        var rotation = Transform.LocalScale.X < 0 ? -Transform.Rotation : Transform.Rotation;
        PoolersManager.Ins.Spawn(PoolerTarget.NONE, effectPool, m_hit.Point, rotation);
        m_hit = default;
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated() => m_hit = default;
}
