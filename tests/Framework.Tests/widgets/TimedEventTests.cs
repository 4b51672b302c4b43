/*
 * Checks actions and clock labels that depend on the device time, which AppRig lets the tests set
 * or advance. Day actions and repeating actions keep their progress in saved data under their
 * action name, so a newly made component carries on from an earlier one, as after a restart. The
 * helpers build a component, fill in its fields and only then step the host, because starting
 * reads those fields. Clock labels are tested both by running frames and by moving the device time
 * between direct calls.
 */
using Engine;
using Engine.UI;
using Tarn.Tests.app;

namespace Tarn.Tests.widgets;

public class TimedEventTests
{
    /// <summary>A day action started like one in a freshly loaded scene; returns how often it fired.</summary>
    private static int StartDayAction(AppRig rig, int interval = 1)
    {
        var fired = 0;
        var action = new SceneObject("DailyGift").AddComponent<DayAction>();
        action.actionName = "gift";
        action.dayInterval = interval;
        action.onActionReached.AddListener(() => fired++);
        rig.Host.Step();
        // The count is returned by value, so it covers only firings during this first step.
        return fired;
    }

    [Fact]
    public void A_day_action_fires_on_the_first_start_not_again_that_day_and_again_the_next_local_day()
    {
        using var rig = new AppRig();
        // The times lie just after midnight, just before the next and just past it. Two seconds
        // separate the last pair, so the action must compare local day numbers and not 24 hours
        // elapsed.
        rig.Now = new DateTime(2026, 3, 14, 0, 0, 5, DateTimeKind.Local);

        Assert.Equal(1, StartDayAction(rig));
        Assert.Equal((int)CUtils.GetCurrentTimeInDays(), rig.Host.Runtime.Store.GetInt("day_action_gift"));
        rig.Now = new DateTime(2026, 3, 14, 23, 59, 59, DateTimeKind.Local);
        Assert.Equal(0, StartDayAction(rig));
        rig.Now = new DateTime(2026, 3, 15, 0, 0, 1, DateTimeKind.Local);
        Assert.Equal(1, StartDayAction(rig));
        Assert.Equal(0, StartDayAction(rig));
    }

    [Fact]
    public void A_day_action_every_two_days_waits_two_day_boundaries()
    {
        using var rig = new AppRig();
        Assert.Equal(1, StartDayAction(rig, interval: 2));

        // With the first firing on day d, d + 1 is one day short of the interval and d + 2 meets
        // it.
        rig.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, StartDayAction(rig, interval: 2));
        rig.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, StartDayAction(rig, interval: 2));
    }

    [Fact]
    public void A_clock_set_back_a_day_does_not_fire_the_day_action()
    {
        using var rig = new AppRig();
        StartDayAction(rig);

        // The saved day is now one ahead of today, a difference of -1, which must not count as a
        // day reached.
        rig.Advance(TimeSpan.FromDays(-1));

        Assert.Equal(0, StartDayAction(rig));
    }

    private static (RepeatingAction Action, List<double> Fired) Repeating(AppRig rig)
    {
        var fired = new List<double>();
        var action = new SceneObject("Bonus").AddComponent<RepeatingAction>();
        action.actionName = "bonus";
        action.repeatRateSeconds = 60;
        action.inTimeSeconds = 10;
        action.onActionReached.AddListener(() => fired.Add(CUtils.GetCurrentTime()));
        rig.Host.Step();
        return (action, fired);
    }

    [Fact]
    public void A_repeating_action_comes_due_its_in_time_after_the_first_start_then_once_every_repeat_rate()
    {
        using var rig = new AppRig();
        var (action, fired) = Repeating(rig);
        Assert.Empty(fired);
        // The first start fires nothing but already saves its time, which later components with
        // the same name read.
        Assert.Contains("bonus_time", Prefs.gameData);

        rig.Advance(TimeSpan.FromSeconds(9));
        action.UpdateAction();
        Assert.Empty(fired);
        rig.Advance(TimeSpan.FromSeconds(1));
        action.UpdateAction();
        Assert.Single(fired);

        rig.Advance(TimeSpan.FromSeconds(59));
        action.UpdateAction();
        Assert.Single(fired);
        rig.Advance(TimeSpan.FromSeconds(1));
        // A second component takes over here: it fires in its own first step because 60 seconds
        // have passed since the last firing, with no new 10-second wait.
        var (_, later) = Repeating(rig);
        Assert.Single(later);
    }

    private static (ClockText Clock, Text Label, List<string> Completed) Clock(AppRig rig, bool availableFirstTime)
    {
        var obj = new SceneObject("Clock", ui: true);
        var label = obj.AddComponent<Text>();
        var clock = obj.AddComponent<ClockText>();
        clock.action = "chest";
        clock.duration = 3 * 3600 + 2;
        clock.availableFirstTime = availableFirstTime;
        clock.contentWhenComplete = "READY";
        var completed = new List<string>();
        // The label is read inside the callback, so finding READY in the list also proves that the
        // text is set before the callback runs.
        clock.onClockComplete = () => completed.Add(label.Value);
        rig.Host.Step();
        return (clock, label, completed);
    }

    [Fact]
    public void A_clock_for_an_action_never_seen_counts_down_its_whole_duration_and_then_completes()
    {
        using var rig = new AppRig(frameTime: 0.25f);
        var (clock, label, completed) = Clock(rig, availableFirstTime: false);

        clock.ShowClockText();
        Assert.Equal("03:00:02", label.Value);
        rig.Host.Run(1f);
        Assert.Equal("03:00:01", label.Value);
        Assert.Equal(3 * 3600 + 1, clock.remainingTime);

        // Shortening the time left to 2 skips the three hours and lets two seconds of frames reach
        // completion.
        clock.remainingTime = 2;
        rig.Host.Run(2f);
        Assert.Equal(new[] { "READY" }, completed);
        Assert.Equal("READY", label.Value);
    }

    [Fact]
    public void A_clock_reads_the_time_left_from_the_device_clock()
    {
        using var rig = new AppRig();
        CUtils.SetActionTime("chest");
        var (clock, label, completed) = Clock(rig, availableFirstTime: true);
        // The duration is 10802 seconds; advancing by 75 less leaves 75, shown as 00:01:15. The
        // action time was recorded beforehand, so availableFirstTime does not complete the clock.
        rig.Advance(TimeSpan.FromSeconds(3 * 3600 + 2 - 75));

        clock.ShowClockText();
        Assert.Equal("00:01:15", label.Value);

        rig.Advance(TimeSpan.FromSeconds(60));
        clock.UpdateTimeClockText();
        Assert.Equal("00:00:15", label.Value);
        Assert.Empty(completed);

        rig.Advance(TimeSpan.FromSeconds(15));
        clock.ShowClockText();
        Assert.Equal(new[] { "READY" }, completed);
    }

    [Fact]
    public void A_clock_available_the_first_time_completes_at_once()
    {
        using var rig = new AppRig();
        var (clock, label, completed) = Clock(rig, availableFirstTime: true);

        clock.ShowClockText();

        Assert.Equal(new[] { "READY" }, completed);
        // Completing this way must not record the action, which still counts as never seen.
        Assert.Null(GameData.Ins.GetAction("chest"));
    }
}
