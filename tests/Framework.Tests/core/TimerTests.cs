/*
 * Tests scheduled callbacks, and a few helpers for upgrade values, ids and clearing children,
 * against a headless host. Time moves only when the host is stepped or run, so a delay turns into
 * a number of frames, and destroyed children remain until the next step.
 */
using Engine;
using Engine.Hosting;

namespace Tarn.Tests.core;

public class TimerTests
{
    private sealed class Owner : Component;

    /// <summary>
    /// Frames last 0.1 seconds, so 9 steps stay short of the delay and 11 pass it with room for
    /// rounding. At time scale 0 scaled time stands still, and only the unscaled timer fires.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void Schedule_waits_in_scaled_or_real_time(bool unscaled, float timeScale, bool fires)
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var owner = new SceneObject("o").AddComponent<Owner>();
        var ran = false;
        var before = false;
        Time.TimeScale = timeScale;

        Timer.Schedule(owner, 1f, () => ran = true, () => before = true, unscaled);
        Assert.True(before);
        host.Step(9);
        Assert.False(ran);
        host.Step(2);
        Assert.Equal(fires, ran);
    }

    [Fact]
    public void A_zero_delay_runs_on_a_later_frame_and_deactivation_drops_the_task()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("o").AddComponent<Owner>();
        var ran = 0;
        Timer.Schedule(owner, 0f, () => ran++);
        Assert.Equal(0, ran);
        host.Step();
        Assert.Equal(1, ran);

        Timer.Schedule(owner, 0.5f, () => ran++);
        // Switching the owner off drops the task for good; switching it on again does not bring it
        // back, though the run lasts twice the delay.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        host.Run(1f);
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// The rows fit half the level, rounded down, times 0.5 minus 0.25: level 3 gives 1 and 0.25,
    /// level 6 gives 3 and 1.25.
    /// </summary>
    [Theory]
    [InlineData(0, -0.25f)]
    [InlineData(1, -0.25f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0.25f)]
    [InlineData(6, 1.25f)]
    [InlineData(10, 2.25f)]
    public void UpgradeForm_grows_every_two_levels(int level, float factor) => Assert.Equal(factor, Helper.UpgradeForm(level));

    [Fact]
    public void GenerateUID_is_seconds_and_two_draws_in_plain_decimal()
    {
        using var host = new HeadlessHost();
        var uid = Helper.GenerateUID();
        Assert.InRange(uid.Length, 12, 22);
        // A sign, a decimal point or a group separator would fail here.
        Assert.All(uid, c => Assert.True(char.IsAsciiDigit(c)));
    }

    [Fact]
    public void ClearChilds_destroys_every_child_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < 3; i++) new SceneObject("c" + i, root.Transform);
        Helper.ClearChilds(root.Transform);
        Assert.Equal(3, root.Transform.ChildCount);
        host.Step();
        Assert.Equal(0, root.Transform.ChildCount);
        // Null is accepted and does nothing.
        Helper.ClearChilds(null);
    }
}
