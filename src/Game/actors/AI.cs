using System.Numerics;
using Engine;

namespace Tarn.Brawlet;

/// <summary>An enemy: runs straight at the hero, faces him, hurts him by touch, scales with his level.</summary>
public class AI : Actor
{
    public AnimState? runAnim;
    private Player? m_player;
    private EnemyStats? m_curStats;
    private float m_curDamage;
    private float m_xpBonus;
    private bool m_isSpawned;

    public float CurDamage => m_curDamage;
    public float XpBonus => m_xpBonus;

    /// <summary>Gets the enemy ready for a new life; the id is not kept, as an enemy has no saved record.</summary>
    public override void Init(string id)
    {
        IsDead = false;
        m_player = GameManager.Ins.Player;
        if (stats is not null && m_player.Exists())
        {
            m_curStats = stats as EnemyStats;
            var heroStats = m_player.CurStats;
            if (m_curStats is not null && heroStats is not null)
            {
                var f = Helper.UpgradeForm(heroStats.level + 1);
                CurHp = m_curStats.hp + m_curStats.hpUp * f;
                m_curDamage = m_curStats.damage + m_curStats.damageUp * f;
                m_xpBonus = Rand.Range(m_curStats.minXpBonus, m_curStats.maxXpBonus) * f;
                // A pooled enemy keeps its listeners from one life to the next: they are added on its first life only.
                if (!m_isSpawned) OnDead.AddListener(GiveExperience);
            }
        }
        if (!m_isSpawned) OnDead.AddListener(DropPickups);
        OnInit.Invoke();
    }

    private void GiveExperience() => GameManager.Ins.Player?.AddXp(m_xpBonus);

    private void DropPickups() => CollectablesManager.Ins.Spawn(Transform.Position);

    protected override void OnPhysicsStep() => Move();

    public override void Move()
    {
        if (IsDead || !m_player.Exists()) return;
        var d = Direction.Normalized(m_player.Transform.Position - Transform.Position);
        var dt = Time.DeltaTime;
        if (!m_isKnockBack)
        {
            var scale = Transform.LocalScale;
            if ((d.X > 0 && scale.X < 0) || (d.X < 0 && scale.X > 0))
                Transform.LocalScale = new Vector2(-scale.X, scale.Y);
            // Times the step on purpose: the data gives speeds per fixed step, not per second.
            if (m_rb.Exists()) m_rb.Velocity = d * (stats?.moveSpeed ?? 0f) * dt;
            if (runAnim is not null) Helper.PlayAnimatorState(m_anim, runAnim.layerIndex, runAnim.name);
        }
        else if (m_rb.Exists())
        {
            m_rb.Velocity = d * -(stats?.knockbackForce ?? 0f) * dt;
        }
    }

    public override void Die()
    {
        base.Die();
        GameManager.Ins.CountKill();
        m_isSpawned = true;
    }
}
