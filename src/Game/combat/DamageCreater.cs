/*
 * Carries a hit from a damage dealer to its target. A dealer is given its amount, side and owner
 * through Init, and a subclass decides in DealDamage which objects to pass to ApplyDamage. That
 * method filters out the owner and the dealer itself, asks DealCondition about the tag, and either
 * hurts the target or reports an obstacle.
 */
using Engine;

namespace Tarn.Brawlet;

/// <summary>Base of everything that hurts an actor: checks the side rules, then calls the target's DamageTaker.</summary>
public class DamageCreater : Component
{
    public float damage;
    public bool explosible;
    private bool m_damageDealed;
    private SceneObject? m_objectTriggered;
    private bool m_isHolding;
    public string playerTag = "";
    public string enemyTag = "";
    public string obstacleTag = "";
    public DamageTo dealDamageTo;
    public Action? OnHit;
    public Action? OnObstacleHit;

    /// <summary>
    /// ExplosionController sets off an explosible dealer only while this is false.
    /// </summary>
    public bool DamageDealed
    {
        get => m_damageDealed;
        set => m_damageDealed = value;
    }

    public SceneObject? ObjectTriggered => m_objectTriggered;

    public bool IsHolding
    {
        get => m_isHolding;
        set => m_isHolding = value;
    }

    public void Init(float _dmg, DamageTo _damageTo, SceneObject? _objTriggerd, bool _isHolding)
    {
        m_objectTriggered = _objTriggerd;
        dealDamageTo = _damageTo;
        damage = _dmg;
        m_isHolding = _isHolding;
    }

    public virtual void DealDamage()
    {
    }

    public virtual void DealDamageWhenAffected()
    {
    }

    /// <summary>Hurts one target if it belongs to the side this dealer hurts; reports obstacles.</summary>
    public void ApplyDamage(SceneObject? damagedTarget)
    {
        if (!damagedTarget.Exists()) return;
        // Without an existing owner nothing is dealt or reported, so Init has to supply one first.
        if (!m_objectTriggered.Exists()) return;
        if (damagedTarget.Transform == m_objectTriggered.Transform) return;
        if (damagedTarget.Transform == Transform) return;

        if (DealCondition(damagedTarget))
        {
            damagedTarget.GetComponent<DamageTaker>()?.TakeDamage(damage);
            // Runs for a matching tag even when the target has no DamageTaker.
            OnHit?.Invoke();
        }
        else if (damagedTarget.Tag == obstacleTag)
        {
            OnObstacleHit?.Invoke();
        }
    }

    public bool DealCondition(SceneObject col) => dealDamageTo switch
    {
        DamageTo.PLAYER => col.Tag == playerTag,
        DamageTo.AI => col.Tag == enemyTag,
        DamageTo.ALL => col.Tag == enemyTag || col.Tag == playerTag,
        _ => false,
    };
}
