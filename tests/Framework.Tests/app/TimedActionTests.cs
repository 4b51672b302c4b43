/*
 * Pins down the named timed actions: a time stamp is kept for each action in GameData and compared
 * with the device clock. Tests move that clock through the rig instead of waiting, then ask
 * whether the action is available. The stamps are stored as text, so regional number formats and
 * unreadable values are covered too.
 */
using System.Globalization;

namespace Tarn.Tests.app;

public class TimedActionTests
{
    [Fact]
    public void The_clock_counts_local_seconds_and_days_from_1970()
    {
        using var rig = new AppRig();
        rig.Now = new DateTime(1970, 1, 3, 12, 0, 0, DateTimeKind.Local);

        // Noon on 3 January is two and a half days after the start of 1970, or 216000 seconds.
        // Both ends are local time, so no time zone offset enters the result.
        Assert.Equal(2.5 * 86400, CUtils.GetCurrentTime(), 6);
        Assert.Equal(2.5, CUtils.GetCurrentTimeInDays(), 9);
    }

    [Fact]
    public void An_action_never_seen_is_recorded_and_saved_and_comes_due_its_duration_later()
    {
        using var rig = new AppRig();

        Assert.False(CUtils.IsActionAvailable("chest", 60, availableFirstTime: false));
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("chest"), 3);
        Assert.Contains("chest_time", Prefs.gameData);

        // At 59.5 seconds the action is still short of its 60; the next half second reaches
        // exactly 60, which already counts as due.
        rig.Advance(TimeSpan.FromSeconds(59.5));
        Assert.False(CUtils.IsActionAvailable("chest", 60, false));
        rig.Advance(TimeSpan.FromSeconds(0.5));
        Assert.True(CUtils.IsActionAvailable("chest", 60, false));
    }

    [Fact]
    public void An_action_available_the_first_time_records_nothing()
    {
        using var rig = new AppRig();

        Assert.True(CUtils.IsActionAvailable("chest", 60, availableFirstTime: true));
        // Asking alone leaves no record when the first use is allowed; the caller has to set the
        // time once the action is used.
        Assert.Null(GameData.Ins.GetAction("chest"));
        Assert.DoesNotContain("chest_time", Prefs.gameData);
    }

    [Fact]
    public void An_action_last_used_beyond_the_32_bit_range_of_seconds_ago_is_available()
    {
        using var rig = new AppRig();
        CUtils.SetActionTime("chest", 0);
        // By 2040 about 2.2 billion seconds have passed since 1970, more than the 2,147,483,647 an
        // int can hold, so the elapsed time must not be squeezed into one.
        rig.Now = new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Local);

        Assert.True(CUtils.GetCurrentTime() > int.MaxValue);
        Assert.True(CUtils.IsActionAvailable("chest", 86400, false));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_action_unavailable()
    {
        using var rig = new AppRig();
        CUtils.SetActionTime("chest");
        rig.Advance(TimeSpan.FromHours(-2));

        // The elapsed time is -7200 seconds, which is below even a duration of 0.
        Assert.False(CUtils.IsActionAvailable("chest", 0, false));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Time_stamps_are_written_and_read_with_a_decimal_point_whatever_the_regional_settings(string culture)
    {
        using var rig = new AppRig();
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            CUtils.SetActionTime("gift", 12.5);
            // Needs 13 significant digits, more than a float holds. Its fraction of one eighth is
            // exact in binary, so the value can be compared without a tolerance.
            CUtils.SetActionTime("stamp", 1773480600.125);

            Assert.Equal("12.5", GameData.Ins.GetAction("gift")!.value);
            Assert.Equal("1773480600.125", GameData.Ins.GetAction("stamp")!.value);
            Assert.Equal(12.5, CUtils.GetActionTime("gift"));
            Assert.Equal(1773480600.125, CUtils.GetActionTime("stamp"));
        }
        finally
        {
            // The culture belongs to the thread, so without this a failed assertion would leave it
            // changed for later tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void An_unreadable_time_stamp_counts_as_0_with_one_warning_naming_it()
    {
        using var rig = new AppRig();
        GameData.Ins.UpdateAction("gift", "soon");

        Assert.Equal(0, CUtils.GetActionTime("gift"));
        // The warning has to quote the action by its plain name, without the suffix its key
        // carries in the store. An action that was never stored also reads as 0.
        Assert.Single(rig.Warnings, w => w.Contains("'soon'") && w.Contains("'gift'"));
        Assert.Equal(0, CUtils.GetActionTime("never"));
    }
}
