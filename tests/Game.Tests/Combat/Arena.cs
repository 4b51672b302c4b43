using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Combat;

/// <summary>
/// A fresh runtime with bullet, muzzle and hit-effect pools, where a test places a gun and a few
/// boxes by hand. The frame time is a power of two so that countdowns land on whole frames exactly.
/// </summary>
internal sealed class Arena : IDisposable
{
    public const float FrameTime = 1f / 32f;
    public const string GunId = "Blaster";
    public const string BulletPool = "Bullet";
    public const string MuzzlePool = "Muzzle";
    public const string BodyHitPool = "HitBody";
    public const string ObstacleHitPool = "HitObstacle";
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string ObstacleTag = "Obstacle";
    public const string NeutralTag = "Untagged";

    /// <summary>Where the gun's shooting point sits in front of the gun.</summary>
    public static readonly Vector2 MuzzleOffset = new(0.5f, 0f);

    public Arena(float bulletSpeed = 320f)
    {
        Host = new HeadlessHost(11, FrameTime);
        var pooler = new ObjectPooler { id = "Arena", target = PoolerTarget.NONE };
        pooler.pools.Add(Pool(BulletPool, Bullet(bulletSpeed)));
        pooler.pools.Add(Pool(MuzzlePool, SceneObject.CreateTemplate(MuzzlePool)));
        pooler.pools.Add(Pool(BodyHitPool, SceneObject.CreateTemplate(BodyHitPool)));
        pooler.pools.Add(Pool(ObstacleHitPool, SceneObject.CreateTemplate(ObstacleHitPool)));
        using (Host.Runtime.Lifecycle.Defer())
            new SceneObject("Pools").AddComponent<PoolersManager>().objectPoolers = new ObjectPooler?[] { pooler };
    }

    public HeadlessHost Host { get; }

    /// <summary>A gun at the origin facing +x, started and initialised with the record.</summary>
    public Weapon Gun(WeaponStats stats, DamageTo side = DamageTo.AI)
    {
        Weapon weapon;
        using (Host.Runtime.Lifecycle.Defer())
        {
            var gun = new SceneObject("Gun");
            var muzzle = new SceneObject("ShootingPoint", gun.Transform);
            muzzle.Transform.LocalPosition = MuzzleOffset;
            weapon = gun.AddComponent<Weapon>();
            weapon.stats = stats;
            weapon.shootingPoint = muzzle.Transform;
            weapon.bulletPool = BulletPool;
            weapon.muzzlePool = MuzzlePool;
            weapon.dealDamageTo = side;
            SetTags(weapon);
        }
        Host.Step();
        weapon.Init(GunId);
        return weapon;
    }

    /// <summary>A static box; with <paramref name="takesDamage"/> it also logs the damage it is dealt.</summary>
    public SceneObject Box(string tag, Vector2 center, Vector2 size, bool takesDamage = true)
    {
        var box = new SceneObject(tag + " box") { Tag = tag };
        box.Transform.Position = center;
        box.AddComponent<BoxCollider2D>().Size = size;
        if (takesDamage) box.AddComponent<DamageLog>();
        return box;
    }

    /// <summary>Every clone the pool has made, in play or waiting.</summary>
    public static List<SceneObject> Pooled(string poolId) =>
        (PoolersManager.Ins.GetPooleds(PoolerTarget.NONE) ?? new List<SceneObject?>())
        .Where(o => o.Exists() && o.GetComponent<Pooler>()?.id == poolId)
        .Select(o => o!)
        .ToList();

    /// <summary>The pool's clones that are in play right now.</summary>
    public static List<SceneObject> Active(string poolId) => Pooled(poolId).Where(o => o.ActiveSelf).ToList();

    public static List<float> Taken(SceneObject target) => target.GetComponent<DamageLog>()?.Taken ?? new List<float>();

    public static void SetTags(DamageCreater dealer)
    {
        dealer.playerTag = PlayerTag;
        dealer.enemyTag = EnemyTag;
        dealer.obstacleTag = ObstacleTag;
    }

    public void Dispose() => Host.Dispose();

    private static SceneObject Bullet(float speed)
    {
        var bullet = SceneObject.CreateTemplate(BulletPool);
        var projectile = bullet.AddComponent<Projectile>();
        projectile.speed = speed;
        projectile.bodyHitPool = BodyHitPool;
        projectile.obstacleHitPool = ObstacleHitPool;
        SetTags(projectile);
        return bullet;
    }

    private static ObjectPooler.Pool Pool(string id, SceneObject template) =>
        new() { id = id, poolName = id, template = template };
}
