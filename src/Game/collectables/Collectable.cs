using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Tarn.Brawlet;

/// <summary>
/// A pickup dropped by an enemy: pops out, settles, waits out its lifetime blinking through the
/// last part of it, and hands its bonus to the hero when he touches it.
/// </summary>
public class Collectable : Component
{
    public int minBonus;
    public int maxBonus;
    public int lifeTime;
    public float spawnForce;
    /// <summary>Seconds the pop-out slides before the pickup stops.</summary>
    public float popOutTime;
    /// <summary>Share of the lifetime left when the closing blink starts.</summary>
    public float blinkShare;
    protected int bonus;
    public string playerTag = "";
    private int m_curTime;
    private Player? m_player;
    private Rigidbody2D? m_rb;
    private FlashVfx? m_flashVfx;

    public int Bonus => bonus;
    public int CurTime => m_curTime;

    /// <summary>The hero this pickup was dropped for, while he exists.</summary>
    protected Player? Hero => m_player.Exists() ? m_player : null;

    protected override void OnCreated()
    {
        m_rb = GetComponent<Rigidbody2D>();
        m_flashVfx = GetComponent<FlashVfx>();
    }

    /// <summary>Starts a freshly spawned pickup: new bonus, new pop-out, full lifetime.</summary>
    public void Init()
    {
        // A pickup started twice must not run two countdowns.
        StopAllRoutines();
        m_player = GameManager.Ins.Player;
        m_curTime = lifeTime;
        if (Hero?.CurStats is { } heroStats) bonus = Rand.Range(minBonus, maxBonus) * heroStats.level;
        InitCore();

        if (m_rb.Exists())
        {
            var dt = Time.DeltaTime;
            var x = Rand.Range(-spawnForce, spawnForce);
            var y = Rand.Range(-spawnForce, spawnForce);
            m_rb.Velocity = new Vector2(x * dt, y * dt);
            StartRoutine(StopMove());
        }
        if (m_flashVfx.Exists())
        {
            m_flashVfx.OnCompleted.RemoveAllListeners();
            m_flashVfx.OnCompleted.AddListener(Expire);
        }
        StartRoutine(CountDown());
    }

    protected virtual void InitCore()
    {
    }

    /// <summary>Applies the bonus to the hero, the lives or the coins.</summary>
    public virtual void Trigger()
    {
    }

    private void Expire() => SceneObject.SetActive(false);

    private IEnumerator StopMove()
    {
        yield return new WaitSeconds(popOutTime);
        if (m_rb.Exists()) m_rb.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Counts whole seconds down; once the rounded share of the lifetime left reaches zero it asks
    /// for a flash as long as the time left. The flash's end puts the pickup away, so a pickup
    /// without a flash stays until it is collected.
    /// </summary>
    private IEnumerator CountDown()
    {
        if (m_curTime <= 0) yield break;
        yield return new WaitSeconds(1f);
        while (true)
        {
            m_curTime--;
            var share = (float)m_curTime / lifeTime;
            if (MathF.Round(share, MidpointRounding.ToEven) <= blinkShare && m_flashVfx.Exists()) m_flashVfx.Flash(m_curTime);
            if (m_curTime <= 0) yield break;
            yield return new WaitSeconds(1f);
        }
    }

    protected override void OnContact(SceneObject other)
    {
        if (SceneObject.IsDestroyed || other.Tag != playerTag) return;
        Trigger();
        Destroy(SceneObject);
    }
}
