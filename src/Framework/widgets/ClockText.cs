using System.Collections;
using Engine;

namespace Tarn;

/// <summary>A label that counts down, once per second of game time, to the moment a timed action is due again.</summary>
public class ClockText : Component
{
    public string action = "";
    /// <summary>Seconds between two uses of the action.</summary>
    public int duration;
    public string contentWhenComplete = "";
    public bool availableFirstTime = true;
    public Action? onClockComplete;
    public int remainingTime;
    [NotCloned] private Routine? m_countdown;

    public void ShowClockText()
    {
        StopRoutine(m_countdown);
        m_countdown = null;
        if (CUtils.IsActionAvailable(action, duration, availableFirstTime))
        {
            ClockComplete();
            return;
        }
        remainingTime = Remaining();
        m_countdown = StartRoutine(CountDown());
    }

    /// <summary>Re-reads the remaining time from the clock, for a label that has been away.</summary>
    public void UpdateTimeClockText()
    {
        if (CUtils.IsActionAvailable(action, duration, availableFirstTime)) return;
        remainingTime = Remaining();
        UpdateText();
    }

    public void UpdateText() => SceneObject.SetText(TimeForms.Clock(remainingTime));

    public void ClockComplete()
    {
        SceneObject.SetText(contentWhenComplete);
        onClockComplete?.Invoke();
    }

    private int Remaining()
    {
        return (int)Math.Clamp(duration - CUtils.SecondsSinceAction(action), int.MinValue, int.MaxValue);
    }

    private IEnumerator CountDown()
    {
        while (remainingTime > 0)
        {
            UpdateText();
            yield return new WaitSeconds(1f);
            remainingTime--;
        }
        m_countdown = null;
        ClockComplete();
    }
}
