/*
 * Checks how an animator's clock runs: state length and speed, looping, time scale, and exits from
 * states that end or have no clip. Each test builds a controller, spawns an animator and steps the
 * headless host in frames of 1/8 s, so every expected value is a frame count times 0.125. That
 * fraction sums exactly in floats, which lets a test name the very frame on which a state ends.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTimeTests
{
    /// <summary>
    /// The 0.5 s clip lasts four frames at speed 1 and two at speed 2, so three frames and one
    /// frame are the last counts still inside it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 3)]
    [InlineData(2f, 0.25f, 1)]
    public void A_state_reports_its_length_at_its_speed_and_exits_when_its_clip_ends(float speed, float length, int framesInside)
    {
        using var fixture = new AnimationFixture();
        var controller = new AnimatorController { Name = "test" };
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        layer.AddState("Hit", new AnimationClip("Hit", 0.5f), speed).ExitTo = "Idle";
        var animator = AnimationFixture.Spawn(controller);
        animator.Play("Hit");

        var state = animator.GetCurrentState(0);
        Assert.Equal(length, state.Length, 5);
        Assert.Equal(Animator.StringToHash("Hit"), state.NameHash);

        fixture.Host.Step(framesInside);
        state = animator.GetCurrentState(0);
        Assert.Equal("Hit", state.Name);
        // At speed 1 this is 3 * 0.125 / 0.5 = 0.75; at speed 2 it is 0.125 * 2 / 0.5 = 0.5.
        Assert.Equal(framesInside * AnimationFixture.FrameTime * speed / 0.5f, state.NormalizedTime, 4);

        // This frame brings the time to exactly the clip's end, and the exit happens in the same
        // frame.
        fixture.Host.Step();
        Assert.True(animator.IsCurrentState(0, "Idle"));
    }

    [Fact]
    public void Normalized_time_counts_passes_through_a_looping_state()
    {
        using var fixture = new AnimationFixture();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Spin", new AnimationClip("Spin", 0.5f, loop: true));
        var animator = AnimationFixture.Spawn(controller);

        fixture.Host.Step(10);

        // Ten frames are 1.25 s, or two and a half passes of 0.5 s; the whole passes are kept, not
        // wrapped away.
        Assert.Equal(2.5f, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Four unscaled frames make 0.5 s, half of the fixture's one-second clip.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void At_time_scale_zero_only_an_unscaled_animator_advances(bool unscaled, float expected)
    {
        using var fixture = new AnimationFixture();
        var (controller, _) = AnimationFixture.Controller("Idle");
        var animator = AnimationFixture.Spawn(controller, unscaled);

        Time.TimeScale = 0f;
        fixture.Host.Step(4);

        Assert.Equal(expected, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    [Fact]
    public void A_hide_animation_in_unscaled_time_finishes_while_paused_on_its_last_pose()
    {
        using var fixture = new AnimationFixture();
        var hide = new AnimationClip("Hide", 0.3f);
        hide.Alpha.Add(0f, 1f).Add(0.3f, 0f);
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Shown", null);
        layer.AddState("Hide", hide).ExitTo = "Hidden";
        layer.AddState("Hidden", null);
        layer.AddTransition("Shown", "hide", "Hide");
        var animator = AnimationFixture.Spawn(controller, unscaled: true);
        var tint = animator.SceneObject.AddComponent<Tinted>();

        Time.TimeScale = 0f;
        animator.SetTrigger("hide");
        // The trigger's frame already advances the clip, so the time reaches 0.375 s on the third
        // frame, past the end at 0.3 s.
        fixture.Host.Step(3);

        Assert.True(animator.IsCurrentState(0, "Hidden"));
        // Hidden has no clip to write an alpha, so the 0 must come from Hide's end pose, applied
        // although the frame overshot it and left the state.
        Assert.Equal(0f, tint.Color.a);
    }

    [Fact]
    public void An_empty_state_with_an_exit_moves_on_after_one_frame()
    {
        using var fixture = new AnimationFixture();
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Start", null).ExitTo = "Loop";
        layer.AddState("Loop", new AnimationClip("Loop", 1f, loop: true));
        var animator = AnimationFixture.Spawn(controller);
        // The default state is current before any frame has run, so Start can be seen here even
        // though it has no length.
        Assert.True(animator.IsCurrentState(0, "Start"));

        fixture.Host.Step();

        Assert.True(animator.IsCurrentState(0, "Loop"));
    }
}
