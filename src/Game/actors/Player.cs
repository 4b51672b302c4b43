using System.Numerics;
using Engine;
using Engine.Physics;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>
/// The hero: runs from the joystick, aims the gun at the nearest enemy in range and fires,
/// levels up from experience and has several lives.
/// </summary>
public class Player : Actor
{
    private static readonly Color SearchRangeColor = new(0.52156866f, 0.98039216f, 0.18431373f, 0.3764706f);

    public RockerControll? RockerControll;
    public string id = "";
    public float accelerationSpeed;
    public float maxDistanceSpeed;
    public Vector2 velocityLimit;
    public float searchRange;
    public string weaponPool = "";
    public Transform? weaponPoint;
    public string enemyTag = "";
    public AnimState? idleAnim;
    public AnimState? runingAmin;
    public EventHook OnAddXp = new();
    public EventHook OnLevelUp = new();
    public EventHook OnLostLife = new();
    private float m_curSpeed;
    private Actor? m_curTarget;
    private PlayerStats? m_curStats;
    private Weapon? m_curWeapon;
    private Transform? m_viewFinder;
    private bool m_joystickSought;
    public PlayerStats? CurStats => m_curStats;
    public Weapon? CurWeapon => m_curWeapon.Exists() ? m_curWeapon : null;
    public Actor? CurTarget => m_curTarget;
    public Transform? ViewFinder => m_viewFinder;
    public float CurSpeed => m_curSpeed;

    public override void Init(string pId)
    {
        id = pId;
        m_joystickSought = false;
        if (stats is not null)
        {
            m_curStats = stats as PlayerStats;
            if (m_curStats is not null)
            {
                m_curStats.Load(pId);
                CurHp = m_curStats.hp;
            }
        }
        UpdateWeapon();
        OnInit.Invoke();
    }

    /// <summary>Takes a gun from its pool, hangs it under the hero and fetches its aim marker.</summary>
    public void UpdateWeapon()
    {
        if (m_viewFinder.Exists()) m_viewFinder.SceneObject.SetActive(false);
        if (m_curWeapon.Exists()) m_curWeapon.SceneObject.SetActive(false);

        var pools = PoolersManager.Ins;
        var at = weaponPoint.Exists() ? weaponPoint.Position : Transform.Position;
        m_curWeapon = pools.Spawn(PoolerTarget.NONE, weaponPool, at)?.GetComponent<Weapon>();
        if (!m_curWeapon.Exists()) return;
        m_curWeapon.Transform.SetParent(Transform, true);
        m_curWeapon.Init(weaponPool);

        var marker = pools.Spawn(PoolerTarget.NONE, m_curWeapon.viewFinder, Vector2.Zero);
        if (marker is null) return;
        marker.SetActive(false);
        m_viewFinder = marker.Transform;
    }

    protected override void OnPhysicsStep()
    {
        Move();
        DetectEnemy();
    }

    public override void Move()
    {
        if (IsDead) return;
        FindJoystickOnce();
        var dt = Time.DeltaTime;
        var stick = RockerControll.Exists() ? RockerControll.touchPos : Vector2.Zero;
        // The knob offset alone steers: subtracting the hero's world position would pull him off course away from the origin.
        var d = Direction.Normalized(stick);

        if (m_isKnockBack)
        {
            PlayState(idleAnim);
            return;
        }
        var moveSpeed = stats?.moveSpeed ?? 0f;
        if (RockerControll.Exists() && RockerControll.IsMove)
        {
            m_curSpeed = Math.Clamp(m_curSpeed + dt * accelerationSpeed, 0f, Math.Max(0f, moveSpeed));
            var distance = Math.Min(stick.Length(), maxDistanceSpeed / 3f);
            if (m_rb.Exists())
            {
                // Per step and per unit of knob distance, like the enemies' speed: the data's numbers are tuned to it.
                var v = d * (dt * m_curSpeed * 0.03f * distance);
                m_rb.Velocity = new Vector2(
                    Math.Clamp(v.X, -velocityLimit.X, velocityLimit.X),
                    Math.Clamp(v.Y, -velocityLimit.Y, velocityLimit.Y));
            }
            PlayState(runingAmin);
        }
        else
        {
            m_curSpeed = Math.Max(m_curSpeed - accelerationSpeed * dt, 0f);
            if (m_rb.Exists()) m_rb.Velocity = Vector2.Zero;
            PlayState(idleAnim);
        }
    }

    /// <summary>
    /// The hero is a template outside the scene, and the joystick belongs to the fight overlay, which
    /// is shown right after the hero is set up: the first step of play finds it, and no step after.
    /// </summary>
    private void FindJoystickOnce()
    {
        if (m_joystickSought) return;
        m_joystickSought = true;
        if (!RockerControll.Exists()) RockerControll = Runtime.Current.FindActive<RockerControll>();
    }

    private void PlayState(AnimState? state)
    {
        if (state is not null) Helper.PlayAnimatorState(m_anim, state.layerIndex, state.name);
    }

    /// <summary>Aims at the nearest enemy-tagged collider in range; ties keep the one the query listed first.</summary>
    public void DetectEnemy()
    {
        // Its Actor may be absent: then nothing is aimed at, even with farther enemies in range.
        var nearest = Physics2D.OverlapCircleNearest(Transform.Position, searchRange, enemyTag);
        var candidate = nearest?.SceneObject.GetComponent<Actor>();

        if (candidate.Exists())
        {
            m_curTarget = candidate;
            if (m_viewFinder.Exists())
            {
                m_viewFinder.SceneObject.SetActive(true);
                m_viewFinder.Position = candidate.Transform.Position;
            }
            WeaponHandle();
        }
        else if (m_viewFinder.Exists())
        {
            m_viewFinder.SceneObject.SetActive(false);
        }
    }

    public void WeaponHandle()
    {
        if (!m_curTarget.Exists() || !m_curWeapon.Exists()) return;
        var t = Direction.Normalized(m_curTarget.Transform.Position - m_curWeapon.Transform.Position);
        m_curWeapon.Transform.Rotation = MathF.Atan2(t.Y, t.X) * 180f / MathF.PI;
        if (!m_isKnockBack) m_curWeapon.Trigger(t);
        else if (m_rb.Exists()) m_rb.Velocity = t * -(stats?.knockbackForce ?? 0f) * Time.DeltaTime;
    }

    public void AddXp(float xpBonus)
    {
        if (m_curStats is null) return;
        m_curStats.xp += xpBonus;
        m_curStats.Upgrade(id, OnLevelReached, null);
        OnAddXp.Invoke();
        // Upgrade saves only when a level was reached; the experience itself is kept after every gain.
        m_curStats.Save(id);
    }

    private void OnLevelReached()
    {
        if (m_curStats is not null) SkillsManager.Ins.CheckHasActiveSkills(m_curStats.level);
        OnLevelUp.Invoke();
    }

    protected override void OnHealthSpent()
    {
        var game = GameManager.Ins;
        if (game.CurLife < 1) return;
        game.CurLife -= 1;
        CurHp = m_curStats?.hp ?? 0f;
        OnLostLife.Invoke();
        if (game.CurLife > 0) return;
        CurHp = 0;
        game.state = GameState.GAMEOVER;
        Die();
    }

    protected override void OnContact(SceneObject other)
    {
        if (other.Tag != enemyTag) return;
        var enemy = other.GetComponent<AI>();
        if (enemy is not null) TakeDamage(enemy.CurDamage);
    }

    protected override void OnDebugDraw(DebugDraw draw) => draw.DrawCircle(Transform.Position, searchRange, SearchRangeColor);
}
