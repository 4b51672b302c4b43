/*
 * Carries a hit from TakeDamage through to death. TakeDamage lowers the health, starts the
 * knockback routine and, once nothing is left, hands over to OnHealthSpent, which subclasses may
 * override. StopKnockBack ends the first phase and chains StopInvincible for the second, with both
 * lengths read from stats. Subclasses supply Init and Move, and steer by the shared flags, body
 * and animator.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>
/// Base of hero and enemies: hit points, a knockback phase then an invincible phase after each
/// accepted hit, and death. What happens on screen listens on the hooks.
/// </summary>
public class Actor : Component, DamageTaker
{
    public ActorStats? stats;
    public int invincibleLayer;
    public int normalLayer;
    public EventHook OnInit = new();
    public EventHook OnTakeDamage = new();
    public EventHook OnDead = new();
    protected bool m_isKnockBack;
    protected bool m_isInvincible;
    protected Rigidbody2D? m_rb;
    protected Animator? m_anim;
    private float m_curHp;
    private bool m_isDead;

    public float CurHp
    {
        get => m_curHp;
        set => m_curHp = value;
    }

    public bool IsDead
    {
        get => m_isDead;
        set => m_isDead = value;
    }

    public bool IsKnockBack => m_isKnockBack;
    public bool IsInvincible => m_isInvincible;

    public RectTransform? content { get; set; }

    protected override void OnCreated()
    {
        m_rb = GetComponent<Rigidbody2D>();
        m_anim = GetComponent<Animator>();
    }

    public virtual void Init(string id)
    {
    }

    public void TakeDamage(float damage)
    {
        // The negated test also refuses NaN. Hits during knockback still cost health; only the
        // invincible phase blocks them.
        if (!(damage > 0) || m_isInvincible) return;
        m_curHp -= damage;
        KnockBack();
        // With 3 health left, a hit of 5 gives -2 and lands here; OnTakeDamage listeners then see
        // the health OnHealthSpent left behind.
        if (m_curHp <= 0) OnHealthSpent();
        OnTakeDamage.Invoke();
    }

    /// <summary>What a hit that empties the health does: an actor dies (the hero spends a life first).</summary>
    protected virtual void OnHealthSpent()
    {
        m_curHp = 0;
        Die();
    }

    public virtual void Die()
    {
        m_isDead = true;
        if (m_rb.Exists()) m_rb.Velocity = System.Numerics.Vector2.Zero;
        SceneObject.SetActive(false);
        // Raised last, so listeners find the actor already flagged dead and inactive.
        OnDead.Invoke();
    }

    public virtual void Move()
    {
    }

    public void KnockBack()
    {
        // A further hit during knockback does not restart or lengthen the phase.
        if (m_isInvincible || m_isKnockBack || m_isDead) return;
        m_isKnockBack = true;
        StartRoutine(StopKnockBack());
    }

    public IEnumerator StopKnockBack()
    {
        yield return new WaitSeconds(stats?.knockBackTime ?? 0f);
        m_isKnockBack = false;
        m_isInvincible = true;
        SceneObject.Layer = invincibleLayer;
        StartRoutine(StopInvincible(stats?.invincibleTime ?? 0f));
    }

    public IEnumerator StopInvincible(float time)
    {
        yield return new WaitSeconds(time);
        m_isInvincible = false;
        SceneObject.Layer = normalLayer;
    }

    /// <summary>
    /// A killing hit has just begun a knockback; clearing the flags keeps it out of a reused
    /// actor's next life.
    /// </summary>
    protected override void OnDeactivated()
    {
        m_isKnockBack = false;
        m_isInvincible = false;
    }
}
