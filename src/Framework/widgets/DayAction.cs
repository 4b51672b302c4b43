using Engine;

namespace Tarn;

/// <summary>
/// An event that fires at most once every <see cref="dayInterval"/> local days: on the first
/// start ever, then on the first start after that many day boundaries of the device clock.
/// The day it last fired is kept in the key-value store.
/// </summary>
public class DayAction : Component
{
    public const string KeyPrefix = "day_action_";

    public int dayInterval = 1;
    public string actionName = "";
    public EventHook onActionReached = new();

    protected override void OnStarted() => Check();

    /// <summary>Fires the event when enough days have passed; the start-up check, also for a clock that has just run out.</summary>
    public void Check()
    {
        var today = (int)Math.Truncate(CUtils.GetCurrentTimeInDays());
        var store = Runtime.Current.Store;
        var key = KeyPrefix + actionName;
        var last = store.HasKey(key) ? store.GetInt(key) : -1;
        if ((long)today - last < dayInterval) return;
        store.SetInt(key, today);
        onActionReached.Invoke();
    }
}
