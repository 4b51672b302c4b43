using System.Globalization;
using Engine;
using Engine.Devices;

namespace Tarn;

public static partial class CUtils
{
    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Seconds from 1 January 1970 to now, both read on the device's local clock.</summary>
    public static double GetCurrentTime() => (Device.Now - s_epoch).TotalSeconds;

    public static double GetCurrentTimeInDays() => (Device.Now - s_epoch).TotalDays;

    /// <summary>Records now as the action's time stamp and saves.</summary>
    public static void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public static void SetActionTime(string action, double time)
    {
        var data = GameData.Ins;
        data.UpdateAction(action, time.ToString("G15", CultureInfo.InvariantCulture));
        data.SaveData();
    }

    /// <summary>The action's stored time stamp; 0 when there is none or it cannot be read.</summary>
    public static double GetActionTime(string action)
    {
        var stored = GameData.Ins.GetAction(action);
        if (stored is null) return 0;
        if (double.TryParse(stored.value, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && double.IsFinite(time))
            return time;
        Log.Warning($"The time stamp '{stored.value}' of the action '{action}' is not a number; it counts as 0.");
        return 0;
    }

    /// <summary>
    /// Whether at least <paramref name="time"/> seconds have passed since the action was recorded.
    /// An action never recorded is available when <paramref name="availableFirstTime"/>; otherwise
    /// now is recorded and it becomes available <paramref name="time"/> seconds later.
    /// </summary>
    public static bool IsActionAvailable(string action, int time, bool availableFirstTime)
    {
        // Whole seconds in a double: an action used more than 2^31 seconds ago is simply due.
        if (GameData.Ins.GetAction(action) is not null) return SecondsSinceAction(action) >= time;
        if (availableFirstTime) return true;
        SetActionTime(action);
        return false;
    }

    /// <summary>Whole seconds from the action's time stamp to now, kept in a double so that no span overflows.</summary>
    public static double SecondsSinceAction(string action) => Math.Truncate(GetCurrentTime() - GetActionTime(action));
}
