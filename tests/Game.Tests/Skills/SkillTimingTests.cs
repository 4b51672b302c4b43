/*
 * Drives SkillBase on a headless clock to pin when a skill may fire again and how its two timers
 * run. ActiveSkill builds the host and one ready skill, the test triggers it and moves the host on
 * by frames or seconds, then reads the timers or the recorded firing times. The host goes back to
 * the test, which has to dispose it.
 */
using Engine;
using Engine.Hosting;

namespace Tarn.Brawlet.Tests.Skills;

public class SkillTimingTests
{
    // A binary fraction, so that waits end on exact frames.
    private const float Frame = 0.125f;

    /// <summary>
    /// The list gets the scaled clock time of each OnTriggerEnter, so its count tells how many
    /// calls to Trigger took effect.
    /// </summary>
    private static (HeadlessHost Host, SkillBase Skill, List<double> Fired) ActiveSkill(float timeTrigger, float cooldownTime)
    {
        var host = new HeadlessHost(seed: 5, frameTime: Frame);
        var skill = new SceneObject("Skill").AddComponent<SkillBase>();
        skill.type = SkillType.ACTIVE;
        skill.stats = new SkillStats { timeTrigger = timeTrigger, cooldownTime = cooldownTime };
        var fired = new List<double>();
        skill.OnTriggerEnter.AddListener(() => fired.Add(host.Runtime.Clock.ScaledTime));
        host.Step();
        return (host, skill, fired);
    }

    /// <summary>
    /// The longer period is 5 s whichever way round the two are given. At 3 s only the shorter one
    /// is over, so the retry is ignored; 5.125 s is one frame past the longer one.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 3f, false)]
    [InlineData(2f, 5f, 5.125f, true)]
    [InlineData(5f, 2f, 3f, false)]
    [InlineData(5f, 2f, 5.125f, true)]
    public void A_second_trigger_fires_only_once_both_periods_counted_from_the_first_are_over(float timeTrigger, float cooldownTime, float retryAfter, bool fires)
    {
        var (host, skill, fired) = ActiveSkill(timeTrigger, cooldownTime);
        using (host)
        {
            skill.Trigger();
            host.Run(retryAfter);
            skill.Trigger();
            Assert.Equal(fires ? 2 : 1, fired.Count);
        }
    }

    [Fact]
    public void The_cooldown_counts_up_from_zero_to_its_length_and_the_active_time_is_reset_when_it_ends()
    {
        var (host, skill, _) = ActiveSkill(1f, 2f);
        using (host)
        {
            skill.Trigger();
            Assert.True(skill.IsInCooldown);
            Assert.True(skill.IsActive);
            Assert.Equal(0f, skill.CurCooldownTime);
            host.Step(4);
            Assert.Equal(0.5f, skill.CurCooldownTime, 3);
            // With the four frames before, 2.5 s have passed on a 2 s cooldown, so reading exactly
            // 2 shows that the counter stops at its length.
            host.Run(2f);
            Assert.False(skill.IsActive);
            Assert.False(skill.IsInCooldown);
            Assert.Equal(2f, skill.CurCooldownTime);
            Assert.Equal(1f, skill.CurTimeTrigger);
        }
    }

    [Fact]
    public void Nothing_advances_while_the_game_is_paused()
    {
        var (host, skill, _) = ActiveSkill(1f, 2f);
        using (host)
        {
            skill.Trigger();
            host.Step(2);
            Time.TimeScale = 0f;
            // Run counts frame time rather than scaled time, so it ends even at scale 0. The
            // cooldown stays at the 0.25 s of the first two frames.
            host.Run(10f);
            Assert.True(skill.IsActive);
            Assert.True(skill.IsInCooldown);
            Assert.Equal(0.25f, skill.CurCooldownTime, 3);
            Time.TimeScale = 1f;
            host.Run(2f);
            Assert.False(skill.IsInCooldown);
        }
    }
}
