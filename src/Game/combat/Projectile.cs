using System.Numerics;
using Engine;
using Engine.Physics;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>A bullet: flies along its facing and sweeps the stretch flown each frame with one ray.</summary>
public class Projectile : DamageCreater
{
    public float speed;
    public float curSpeed;
    public string obstacleHitPool = "";
    public string bodyHitPool = "";
    private Vector2 m_lastPos;
    private RaycastHit2D m_hit;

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
        var hit = Physics2D.Raycast(from, path, path.Length());
        m_hit = hit ?? default;
        if (hit is null || !hit.Value.Collider.Exists()) return;

        OnObstacleHit = () => Burst(obstacleHitPool);
        OnHit = () => Burst(bodyHitPool);
        ApplyDamage(hit.Value.Collider.SceneObject);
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
