/*
 * Checks a timer label that counts whole seconds up or down. Make fills in the fields and the
 * first host step starts the component, so runOnStart must be set before that step. The timer
 * holds two readings: timeValue changes by one per second and feeds the label, while CurTime moves
 * with the frames. The formatting and colour tests call UpdateText directly and need no running
 * count.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Tarn.Tests.widgets;

public class TimerTextTests
{
    private const float Frame = 0.1f;
    private static readonly Color Calm = new(0.2f, 0.8f, 0.2f);
    private static readonly Color Hurry = new(0.9f, 0.1f, 0.1f);

    private static (TimerText Timer, Text Label) Make(float value, bool countUp = false, bool runOnStart = false)
    {
        var obj = new SceneObject("Timer", ui: true);
        var label = obj.AddComponent<Text>();
        var timer = obj.AddComponent<TimerText>();
        timer.normal = Calm;
        timer.timeOut = Hurry;
        timer.timeValue = value;
        timer.countUp = countUp;
        timer.runOnStart = runOnStart;
        return (timer, label);
    }

    /// <summary>The label's text at each whole second, read just after the second has turned.</summary>
    private static List<string> Seconds(HeadlessHost host, Text label, int count)
    {
        var seen = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Reading comes before running, so the first entry is the starting value, and a list
            // of four entries uses up four seconds.
            seen.Add(label.Value);
            host.Run(1f);
        }
        return seen;
    }

    [Fact]
    public void A_count_down_from_3_shows_each_second_then_stops_and_reports()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, label) = Make(3, runOnStart: true);
        var completed = 0;
        timer.onCountDownComplete = () => completed++;
        host.Step();

        Assert.Equal(new[] { "00:03", "00:02", "00:01", "00:00" }, Seconds(host, label, 4));
        host.Step();
        Assert.False(timer.isRunning);
        Assert.Equal(1, completed);
        // Three further seconds show that the finished timer neither goes below zero nor reports a
        // second time.
        host.Run(3f);
        Assert.Equal("00:00", label.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_count_down_from_a_fraction_never_meets_0_and_goes_on_below_it()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, _) = Make(2.5f, runOnStart: true);
        host.Step();

        // The value goes 2.5, 1.5, 0.5, -0.5, -1.5 in four steps of one, so it is never exactly 0
        // and the count keeps running.
        host.Run(4f);

        Assert.True(timer.isRunning);
        Assert.Equal(-1.5f, timer.timeValue);
    }

    [Fact]
    public void A_count_up_adds_a_second_each_second_and_the_frame_reading_runs_down()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, label) = Make(58, countUp: true);
        host.Step();
        // The time is set after the start step and before Run. The second Run must not add a
        // second count, or the label would skip seconds.
        timer.SetTime(58);
        timer.Run();
        timer.Run();

        Assert.Equal(new[] { "00:58", "00:59", "01:00" }, Seconds(host, label, 3));
        // CurTime falls even while timeValue rises: from 58 it is near 55 after three seconds,
        // with two frames of leeway either way.
        Assert.InRange(timer.CurTime, 58 - 3 - 2 * Frame, 58 - 3 + 2 * Frame);
    }

    [Fact]
    public void Resume_while_counting_keeps_one_count_of_one_per_second()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, _) = Make(0, countUp: true, runOnStart: true);
        host.Step();

        timer.Resume();
        timer.Resume();
        host.Run(3f);

        // If the start and both Resume calls had begun counts of their own, three seconds would
        // have added 9 and not 3.
        Assert.Equal(3f, timer.timeValue);
    }

    [Fact]
    public void Stop_holds_the_time_and_Resume_counts_on_from_it()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, _) = Make(10, runOnStart: true);
        host.Step();
        host.Run(2f);

        timer.Stop();
        host.Run(3f);
        Assert.Equal(8f, timer.timeValue);
        // While stopped, CurTime equals the whole-second value exactly, with no part of a second
        // left over.
        Assert.Equal(8f, timer.CurTime);

        timer.Resume();
        host.Run(2f);
        Assert.Equal(6f, timer.timeValue);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Hiding the hour drops it and does not fold
    /// it into the minutes (02:05, not 62:05), and hiding the minutes leaves only the seconds.
    /// 90000 seconds are 25 hours, which wrap past a day to 01.
    /// </summary>
    [Theory]
    [InlineData(3725f, true, true, true, "01:02:05")]
    [InlineData(3725f, true, true, false, "01:02")]
    [InlineData(3725f, false, true, true, "02:05")]
    [InlineData(3725f, false, true, false, "02:05")]
    [InlineData(3725f, true, false, true, "05")]
    [InlineData(3725f, false, false, false, "05")]
    [InlineData(90000f, true, true, true, "01:00:00")]
    [InlineData(7f, false, true, true, "00:07")]
    public void The_label_forms_follow_the_parts_shown(float value, bool hour, bool minute, bool second, string expected)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, label) = Make(value);
        timer.showHour = hour;
        timer.showMinute = minute;
        timer.showSecond = second;

        timer.UpdateText();

        Assert.Equal(expected, label.Value);
    }

    /// <summary>
    /// The notice is left at the component's default; the cases place the change of colour above 5
    /// and no higher than 5.5.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(5f, true)]
    [InlineData(5.5f, false)]
    [InlineData(6f, false)]
    public void The_time_out_colour_shows_at_and_below_the_notice(float value, bool hurry)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, label) = Make(value);

        timer.UpdateText();

        Assert.Equal(hurry ? Hurry : Calm, label.Color);
    }

    [Fact]
    public void SetTime_clamps_at_0_and_AddTime_and_UpdateTime_change_the_value()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, label) = Make(0);

        timer.SetTime(-4);
        Assert.Equal(0f, timer.timeValue);
        Assert.Equal(0f, timer.CurTime);
        timer.AddTime(65);
        Assert.Equal("01:05", label.Value);
        timer.UpdateTime(30);
        Assert.Equal(30f, timer.timeValue);
        // UpdateTime stores the 30 without redrawing, so the label keeps the text from AddTime.
        Assert.Equal("01:05", label.Value);
    }

    [Fact]
    public void A_paused_game_holds_the_count()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (timer, _) = Make(10, runOnStart: true);
        host.Step();
        Time.TimeScale = 0;

        host.Run(3f);

        Assert.Equal(10f, timer.timeValue);
        // The scale belongs to a static class, so it is put back to 1 and not left at 0.
        Time.TimeScale = 1;
    }
}
