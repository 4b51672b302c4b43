/*
 * Runs a skill from initialisation through its active period and, for a button skill, its
 * cooldown. SkillsManager sets the id and calls Init, which fires passive skills at once; active
 * ones wait for a call to Trigger. Routines end both periods by clearing the flags, while OnFrame
 * only moves the counters and raises the per-frame events. Subclasses plug in through the empty
 * Handle methods.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// The lifecycle every skill shares: initialised with its record, fired, active for its trigger time and,
/// when fired from a button, cooling down for its cooldown time; both periods are counted from the trigger.
/// </summary>
public class SkillBase : Component
{
    public string id = "";
    public SkillType type;
    protected Player? m_player;
    public SkillStats? stats;
    public string description = "";
    public EventHook OnInit = new();
    public EventHook OnTriggerEnter = new();
    public EventHook OnTrigger = new();
    public EventHook OnTriggerExit = new();
    public EventHook OnCooldown = new();
    public EventHook OnCooldownEnd = new();
    [SuppressMessage("Style", "IDE0052", Justification = "A skill keeps the last cooldown it started as part of its state; nothing stops one early.")]
    private Routine? m_coolDown;
    private bool m_isInCooldown;
    private bool m_isActive;
    private float m_curCooldownTime;
    private float m_curTimeTrigger;

    public bool IsInCooldown => m_isInCooldown;
    public bool IsActive => m_isActive;
    public float CurCooldownTime => m_curCooldownTime;
    public float CurTimeTrigger => m_curTimeTrigger;

    /// <summary>
    /// Needs id set beforehand, since the saved record is looked up by it. InitHandle must run
    /// before the type check because subclasses set their type there; the stats reference they cast
    /// stays valid, as Load overwrites that same record in place.
    /// </summary>
    public void Init()
    {
        m_player = GameManager.Ins.Player;
        m_curCooldownTime = stats?.cooldownTime ?? 0f;
        m_curTimeTrigger = stats?.timeTrigger ?? 0f;
        InitHandle();
        stats?.Load(id);
        OnInit.Invoke();
        if (type == SkillType.PASSIVE) Trigger();
    }

    public void Trigger()
    {
        switch (type)
        {
            case SkillType.ACTIVE:
                // Both flags block a new shot, so the longer period decides: with 2 s active and 5
                // s cooldown the skill can fire again after 5 s, with 5 s and 2 s also after 5 s.
                if (m_isInCooldown || m_isActive) return;
                // Raised before the event, so a listener that calls Trigger again returns at the
                // guard.
                m_isActive = true;
                OnTriggerEnter.Invoke();
                TriggerHandle();
                m_coolDown = StartRoutine(CoolDown());
                StartRoutine(Delay());
                break;
            case SkillType.PASSIVE:
                if (m_isActive) return;
                m_isActive = true;
                OnTriggerEnter.Invoke();
                TriggerHandle();
                StartRoutine(Delay());
                break;
        }
    }

    /// <summary>
    /// Reached from Delay when the active time is over, or from SkillsManager for all live skills.
    /// A running cooldown is left alone.
    /// </summary>
    public void ResetToDefault()
    {
        m_isActive = false;
        m_curTimeTrigger = stats?.timeTrigger ?? 0f;
        ResetToDefaultHandle();
        OnTriggerExit.Invoke();
    }

    /// <summary>Restarts a cooldown that was under way, for a skill whose routines were stopped.</summary>
    public void Recover()
    {
        // The cooldown starts again from zero and runs its full length, whatever had already
        // elapsed.
        if (m_isInCooldown) m_coolDown = StartRoutine(CoolDown());
        RecoverHandle();
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (m_isActive)
        {
            // Counts down from the active time, whereas the cooldown counter below counts up from
            // zero. Neither ends its period.
            m_curTimeTrigger -= dt;
            OnTrigger.Invoke();
        }
        if (m_isInCooldown)
        {
            m_curCooldownTime += dt;
            OnCooldown.Invoke();
        }
    }

    protected virtual void InitHandle()
    {
    }

    protected virtual void TriggerHandle()
    {
    }

    protected virtual void ResetToDefaultHandle()
    {
    }

    protected virtual void RecoverHandle()
    {
    }

    private IEnumerator CoolDown()
    {
        m_curCooldownTime = 0f;
        m_isInCooldown = true;
        yield return new WaitSeconds(stats?.cooldownTime ?? 0f);
        m_isInCooldown = false;
        // Frame steps rarely add up to the exact time, so the counter is set to the full value
        // once the wait ends.
        m_curCooldownTime = stats?.cooldownTime ?? 0f;
        OnCooldownEnd.Invoke();
    }

    private IEnumerator Delay()
    {
        yield return new WaitSeconds(stats?.timeTrigger ?? 0f);
        ResetToDefault();
    }
}
