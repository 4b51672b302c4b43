using System.Numerics;
using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>The hero's gun: cooldown between shots, a magazine and a reload that starts by itself.</summary>
public class Weapon : DamageCreater
{
    public WeaponStats? stats;
    public Transform? shootingPoint;
    public string viewFinder = "";
    public string bulletPool = "";
    public string muzzlePool = "";
    public EventHook OnTrigger = new();
    public EventHook OnReload = new();
    public EventHook OnReloadDone = new();
    private float m_curFR;
    private int m_curBullets;
    private float m_curReloadTime;
    private bool m_isTriggered;
    private bool m_isReloading;

    public int CurBullets => m_curBullets;
    public bool IsReloading => m_isReloading;

    public void Init(string id)
    {
        if (stats is null) return;
        stats.Load(id);
        m_curReloadTime = stats.reloadTime;
        m_curFR = stats.fireRate;
        m_curBullets = stats.bullets;
    }

    /// <summary>The gun's world rotation, reversed when the gun is mirrored.</summary>
    private float ShotRotation => Transform.LocalScale.X < 0 ? -Transform.Rotation : Transform.Rotation;

    protected override void OnStarted()
    {
        if (!shootingPoint.Exists()) return;
        // The first flash is made at start and put away, so the first shot reuses it from the pool.
        SpawnFlash(PoolersManager.Ins)?.SetActive(false);
    }

    /// <summary>A muzzle flash on the shooting point, turned with it.</summary>
    private SceneObject? SpawnFlash(PoolersManager pools)
    {
        var flash = pools.Spawn(PoolerTarget.NONE, muzzlePool, shootingPoint!.Position, ShotRotation, shootingPoint);
        if (flash is null) return null;
        flash.Transform.LocalPosition = Vector2.Zero;
        flash.Transform.LocalRotation = 0f;
        return flash;
    }

    /// <summary>
    /// Fires one shot along the gun's facing if cooldown, magazine and muzzle allow. <paramref name="targetDir"/>
    /// is not read: the hero has already turned the gun toward the target.
    /// </summary>
    public void Trigger(Vector2 targetDir)
    {
        if (m_isTriggered || !shootingPoint.Exists() || m_curBullets <= 0) return;
        var pools = PoolersManager.Ins;
        var muzzle = shootingPoint.Position;
        SpawnFlash(pools);
        var bullet = pools.Spawn(PoolerTarget.NONE, bulletPool, muzzle, ShotRotation);
        var projectile = bullet?.GetComponent<Projectile>();
        if (projectile is not null)
        {
            projectile.Init(stats?.damage ?? 0f, dealDamageTo, SceneObject, false);
            projectile.RefreshLastPos();
        }
        m_isTriggered = true;
        m_curBullets--;
        if (m_curBullets <= 0)
        {
            m_isReloading = true;
            OnReload.Invoke();
        }
        OnTrigger.Invoke();
    }

    public void Reload()
    {
        m_isReloading = true;
        OnReload.Invoke();
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (m_isTriggered)
        {
            m_curFR -= dt;
            if (m_curFR <= 0)
            {
                m_isTriggered = false;
                m_curFR = stats?.fireRate ?? 0f;
            }
        }
        if (m_isReloading)
        {
            m_curReloadTime -= dt;
            if (m_curReloadTime <= 0)
            {
                m_curBullets = stats?.bullets ?? 0;
                m_isReloading = false;
                m_curReloadTime = stats?.reloadTime ?? 0f;
                OnReloadDone.Invoke();
            }
        }
    }
}
