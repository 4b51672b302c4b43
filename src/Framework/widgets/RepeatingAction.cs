using Engine;

namespace Tarn;

/// <summary>An event that fires whenever a repeating timed action comes due; the first time <see cref="inTimeSeconds"/> after its first start.</summary>
public class RepeatingAction : Component
{
    public string actionName = "";
    public int repeatRateSeconds = 1;
    public int inTimeSeconds;
    public EventHook onActionReached = new();

    protected override void OnStarted()
    {
        if (GameData.Ins.GetAction(actionName) is null)
            CUtils.SetActionTime(actionName, CUtils.GetCurrentTime() - repeatRateSeconds + inTimeSeconds);
        UpdateAction();
    }

    public virtual void UpdateAction()
    {
        if (!CUtils.IsActionAvailable(actionName, repeatRateSeconds, true)) return;
        CUtils.SetActionTime(actionName);
        onActionReached.Invoke();
    }
}
