/*
 * Checks the lookups an animator offers over its controller: string hashes, states by name or hash
 * within one layer, and the list of clips. The controllers have two layers, so a lookup that
 * ignored the layer index or listed a shared clip twice would show. No frame is stepped, as the
 * answers are available as soon as the controller is assigned.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorQueryTests
{
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0xE40C292Cu)]
    [InlineData("foobar", 0xBF9CF968u)]
    public void String_hashes_are_32_bit_fnv_1a(string text, uint expected)
    {
        // The cast keeps the bit pattern: 0xE40C292C is above int.MaxValue and becomes a negative
        // hash.
        Assert.Equal(unchecked((int)expected), Animator.StringToHash(text));
    }

    [Fact]
    public void States_are_found_by_name_and_by_hash_on_their_own_layer_only()
    {
        using var fixture = new AnimationFixture();
        var (controller, _) = AnimationFixture.Controller("Idle", "Run");
        controller.AddLayer("Upper").AddState("Wave", null);
        var animator = AnimationFixture.Spawn(controller);

        Assert.True(animator.HasState(0, "Run"));
        Assert.True(animator.HasState(0, Animator.StringToHash("Run")));
        Assert.True(animator.HasState(1, Animator.StringToHash("Wave")));
        Assert.False(animator.HasState(1, "Run"));
        Assert.False(animator.HasState(0, Animator.StringToHash("Wave")));
        // Layer 5 does not exist; the query answers false and the state has an empty name, with no
        // exception.
        Assert.False(animator.HasState(5, "Run"));
        Assert.Equal("", animator.GetCurrentState(5).Name);
    }

    [Fact]
    public void Clips_lists_each_clip_once_in_layer_and_state_order()
    {
        using var fixture = new AnimationFixture();
        var idle = new AnimationClip("Idle", 1f);
        var run = new AnimationClip("Run", 1f);
        var wave = new AnimationClip("Wave", 1f);
        var controller = new AnimatorController();
        var body = controller.AddLayer("Body");
        body.AddState("Idle", idle);
        body.AddState("Empty", null);
        body.AddState("Run", run);
        var upper = controller.AddLayer("Upper");
        upper.AddState("Wave", wave);
        // Five states give three clips: the empty state adds nothing and the second use of idle is
        // not listed again.
        upper.AddState("Idle", idle);
        var animator = AnimationFixture.Spawn(controller);

        Assert.Equal(new[] { idle, run, wave }, animator.Clips);
        Assert.Same(run, animator.Clips.First(c => c.Name == "Run"));
    }
}
