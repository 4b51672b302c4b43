using Engine;

namespace Tarn.Brawlet;

/// <summary>Flashes a hurt actor for as long as its knockback lasts.</summary>
public class ActorVisual : Component
{
    public FlashVfx? flashVfx;
    protected Actor? m_actor;

    protected override void OnCreated() => m_actor = GetComponent<Actor>();

    public virtual void OnTakeDamage()
    {
        if (flashVfx.Exists() && m_actor.Exists() && !m_actor.IsDead) flashVfx.Flash(m_actor.stats?.knockBackTime ?? 0f);
    }
}
