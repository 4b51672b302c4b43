/*
 * Checks what moves an animator from one state to another: triggers, any-state transitions, direct
 * Play calls, reactivation and cloning. A trigger is only recorded when set; the next stepped
 * frame looks for a transition that uses it, takes it and clears it. Hence the tests set triggers
 * first, step the host, and then look at both the current state and the trigger. States come from
 * the fixture with one-second clips, and the first one added is the default.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_moves_from_its_state_to_the_target_and_is_used_up()
    {
        using var fixture = new AnimationFixture();
        var (controller, layer) = AnimationFixture.Controller("Idle", "Attack");
        layer.AddTransition("Idle", "attack", "Attack");
        var animator = AnimationFixture.Spawn(controller);
        Assert.True(animator.IsCurrentState(0, "Idle"));

        animator.SetTrigger("attack");
        fixture.Host.Step();

        Assert.True(animator.IsCurrentState(0, "Attack"));
        Assert.False(animator.IsTriggerSet("attack"));
    }

    /// <summary>
    /// The Dead row is the special case: the transition leads to the state already playing and must
    /// restart it.
    /// </summary>
    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    [InlineData("Dead")]
    public void An_any_state_transition_fires_from_every_state_including_its_target(string from)
    {
        using var fixture = new AnimationFixture();
        var (controller, layer) = AnimationFixture.Controller("Idle", "Run", "Dead");
        layer.AddAnyStateTransition("die", "Dead");
        var animator = AnimationFixture.Spawn(controller);
        animator.Play(from);
        // Three frames put the state at 0.375, so a restart can be told apart from a state that
        // simply ran on.
        fixture.Host.Step(3);

        animator.SetTrigger("die");
        fixture.Host.Step();

        var state = animator.GetCurrentState(0);
        Assert.Equal("Dead", state.Name);
        // One frame's worth of time shows that the target starts from zero and advances within the
        // frame that enters it. Without a restart the Dead row would read 0.5.
        Assert.Equal(AnimationFixture.FrameTime, state.NormalizedTime, 4);
        Assert.False(animator.IsTriggerSet("die"));
    }

    [Fact]
    public void A_trigger_waits_until_a_state_that_uses_it_is_reached()
    {
        using var fixture = new AnimationFixture();
        var (controller, layer) = AnimationFixture.Controller("Idle", "Run", "Jump");
        layer.AddTransition("Run", "jump", "Jump");
        var animator = AnimationFixture.Spawn(controller);

        animator.SetTrigger("jump");
        // Idle has no transition on this trigger, so five frames pass without using it up.
        fixture.Host.Step(5);
        Assert.True(animator.IsCurrentState(0, "Idle"));
        Assert.True(animator.IsTriggerSet("jump"));

        // Play does not clear waiting triggers, so the first frame in Run takes the jump.
        animator.Play("Run");
        fixture.Host.Step();
        Assert.True(animator.IsCurrentState(0, "Jump"));
        Assert.False(animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void A_reset_trigger_never_fires()
    {
        using var fixture = new AnimationFixture();
        var (controller, layer) = AnimationFixture.Controller("Idle", "Run", "Jump");
        layer.AddTransition("Run", "jump", "Jump");
        var animator = AnimationFixture.Spawn(controller);

        animator.SetTrigger("jump");
        animator.ResetTrigger("jump");
        // Run is the state that listens for the trigger, so one that had survived the reset would
        // lead to Jump within these frames.
        animator.Play("Run");
        fixture.Host.Step(3);

        Assert.True(animator.IsCurrentState(0, "Run"));
    }

    [Fact]
    public void Reactivation_starts_over_in_the_default_state_with_no_trigger_set()
    {
        using var fixture = new AnimationFixture();
        var (controller, layer) = AnimationFixture.Controller("Idle", "Run", "Jump");
        // This overrides the rule that the first state added, here Idle, is the default.
        layer.DefaultState = "Run";
        layer.AddTransition("Run", "jump", "Jump");
        var animator = AnimationFixture.Spawn(controller);
        Assert.True(animator.IsCurrentState(0, "Run"));

        // Both things that reactivation must undo are set up here: a state other than the default
        // and a waiting trigger.
        animator.Play("Idle");
        animator.SetTrigger("jump");
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        fixture.Host.Step();

        // This also proves the trigger was cleared before the frame ran, since Run would otherwise
        // have moved on to Jump.
        Assert.True(animator.IsCurrentState(0, "Run"));
        Assert.False(animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void Play_restarts_a_playing_state_and_finds_the_layer_that_has_it()
    {
        using var fixture = new AnimationFixture();
        var (controller, _) = AnimationFixture.Controller("Idle");
        var upper = controller.AddLayer("Upper");
        upper.AddState("Still", new AnimationClip("Still", 1f));
        upper.AddState("Wave", new AnimationClip("Wave", 1f));
        var animator = AnimationFixture.Spawn(controller);

        // No layer is given, and only layer 1 has Wave, so the name alone selects the layer.
        animator.Play("Wave");
        fixture.Host.Step(4);
        Assert.Equal(0.5f, animator.GetCurrentState(1).NormalizedTime, 4);

        animator.Play("Wave");
        fixture.Host.Step();
        Assert.True(animator.IsCurrentState(1, "Wave"));
        // Had the second Play been ignored, the time would read 0.625 after five frames in all.
        Assert.Equal(AnimationFixture.FrameTime, animator.GetCurrentState(1).NormalizedTime, 4);
        // Layer 0 keeps its own state while the other layer is played.
        Assert.True(animator.IsCurrentState(0, "Idle"));
    }

    [Fact]
    public void Playing_a_missing_state_warns_once_and_keeps_the_current_state()
    {
        using var fixture = new AnimationFixture();
        var (controller, _) = AnimationFixture.Controller("Idle");
        var animator = AnimationFixture.Spawn(controller);

        // The repeated call must add no second warning, so that a call made every frame cannot
        // flood the log.
        animator.Play("Missing");
        animator.Play("Missing");
        fixture.Host.Step();

        Assert.True(animator.IsCurrentState(0, "Idle"));
        // Matching on the quoted state name leaves unrelated warnings out of the count.
        Assert.Single(AnimationFixture.Warnings(), w => w.Contains("'Missing'"));
    }

    [Fact]
    public void Clones_share_the_controller_but_keep_their_own_state_and_triggers()
    {
        using var fixture = new AnimationFixture();
        var (controller, layer) = AnimationFixture.Controller("Idle", "Attack");
        layer.AddTransition("Idle", "attack", "Attack");
        var template = SceneObject.CreateTemplate("enemy");
        var onTemplate = template.AddComponent<Animator>();
        onTemplate.Controller = controller;
        onTemplate.UseUnscaledTime = true;

        var first = Component.Clone(template, default, 0f).GetComponent<Animator>()!;
        var second = Component.Clone(template, default, 0f).GetComponent<Animator>()!;
        // Only one clone gets the trigger. Both use the same controller, so a trigger or current
        // state kept there would move the second clone too.
        first.SetTrigger("attack");
        fixture.Host.Step();

        Assert.Same(controller, second.Controller);
        Assert.True(second.UseUnscaledTime);
        Assert.True(first.IsCurrentState(0, "Attack"));
        Assert.True(second.IsCurrentState(0, "Idle"));
    }
}
