/*
 * Checks what a playing clip writes to its object: scale, position offset, alpha and sprite
 * frames, and how a track picks a value between keys. Most tests build a clip, start it through
 * PlayOne and step the host in frames of 1/8 s. Time advances before the pose is written, so the
 * first frame already shows the clip at 0.125 s. Position is added to what is there, while alpha
 * and sprites go to the opted-in components on the animator's own object.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ClipTrackTests
{
    /// <summary>
    /// The state takes the clip's name, so a test can restart it with Play. The position is set
    /// before the first frame, so the clip's offsets start from there.
    /// </summary>
    private static Animator PlayOne(AnimationClip clip, Vector2 position = default)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState(clip.Name, clip);
        var animator = AnimationFixture.Spawn(controller);
        animator.Transform.LocalPosition = position;
        return animator;
    }

    [Fact]
    public void Scale_is_blended_between_keys_halfway_through_a_one_second_clip()
    {
        using var fixture = new AnimationFixture();
        var clip = new AnimationClip("Grow", 1f);
        clip.Scale.Add(0f, new Vector2(1f, 1f)).Add(1f, new Vector2(3f, 5f));
        var animator = PlayOne(clip);

        fixture.Host.Step(4);

        // Four frames are 0.5 s, giving (1 + 3) / 2 and (1 + 5) / 2. The exact comparison holds
        // because 1/8 s sums without rounding.
        Assert.Equal(new Vector2(2f, 3f), animator.Transform.LocalScale);
    }

    [Fact]
    public void Position_offsets_add_to_where_the_object_stood_and_restarts_do_not_creep()
    {
        using var fixture = new AnimationFixture();
        var clip = new AnimationClip("Bob", 1f);
        clip.PositionOffset.Add(0f, Vector2.Zero).Add(1f, new Vector2(0f, 2f));
        var animator = PlayOne(clip, new Vector2(10f, 0f));

        fixture.Host.Step(4);
        Assert.Equal(new Vector2(10f, 1f), animator.Transform.LocalPosition);

        // The restart must take back the offset of 1 already applied; if it stayed, y would end at
        // 2.
        animator.Play("Bob");
        fixture.Host.Step(4);
        Assert.Equal(new Vector2(10f, 1f), animator.Transform.LocalPosition);

        // Movement by other code during the state stays; the clip adds only its own change.
        animator.Transform.LocalPosition += new Vector2(5f, 0f);
        // Six frames into the clip the offset is 0.75 * 2 = 1.5, and the 5 added to x remains.
        fixture.Host.Step(2);
        Assert.Equal(new Vector2(15f, 1.5f), animator.Transform.LocalPosition);
    }

    [Fact]
    public void Alpha_reaches_every_opted_in_component_and_keeps_their_colour()
    {
        using var fixture = new AnimationFixture();
        var clip = new AnimationClip("Fade", 1f);
        clip.Alpha.Add(0f, 1f).Add(1f, 0f);
        var animator = PlayOne(clip);
        var first = animator.SceneObject.AddComponent<Tinted>();
        var second = animator.SceneObject.AddComponent<Tinted>();
        var child = new SceneObject("child", animator.Transform).AddComponent<Tinted>();

        // Two frames are 0.25 s, so alpha has fallen from 1 to 0.75. The child keeps 1, as the
        // clip does not reach down the hierarchy.
        fixture.Host.Step(2);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), first.Color);
        Assert.Equal(0.75f, second.Color.a);
        Assert.Equal(1f, child.Color.a);
    }

    [Fact]
    public void Sprite_frames_follow_the_frame_rate_and_wrap_with_a_looping_clip()
    {
        using var fixture = new AnimationFixture();
        var frames = AnimationFixture.Frames(4);
        // At 8 frames a second each step moves on by one sprite, and four sprites fill the 0.5 s
        // exactly.
        var clip = new AnimationClip("Walk", 0.5f, loop: true) { FrameRate = 8f };
        clip.SpriteFrames.AddRange(frames);
        var animator = PlayOne(clip);
        var flipbook = animator.SceneObject.AddComponent<Flipbook>();

        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            fixture.Host.Step();
            shown.Add(frames.IndexOf(flipbook.Sprite!));
        }

        // The list starts at 1 because the first step has already advanced the time; the fourth
        // step lands on the clip's end and wraps to 0.
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2 }, shown);
    }

    [Fact]
    public void Sprite_frames_reach_a_component_added_mid_clip_and_leave_a_removed_one_alone()
    {
        using var fixture = new AnimationFixture();
        var frames = AnimationFixture.Frames(4);
        var clip = new AnimationClip("Walk", 0.5f, loop: true) { FrameRate = 8f };
        clip.SpriteFrames.AddRange(frames);
        var animator = PlayOne(clip);
        var first = animator.SceneObject.AddComponent<Flipbook>();
        fixture.Host.Step();

        var late = animator.SceneObject.AddComponent<Flipbook>();
        fixture.Host.Step();
        // The late component joins at the clip's current frame and does not start from the first
        // one.
        Assert.Same(frames[2], late.Sprite);

        // Removal happens at the end of the frame it was asked for.
        Runtime.Current.Destroy(first);
        fixture.Host.Step(2);
        // The removed component still gets frame 3 in the frame that ends with its removal. The
        // next step wraps to frame 0, which only the late one receives.
        Assert.Same(frames[3], first.Sprite);
        Assert.Same(frames[0], late.Sprite);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.75f, 1f)]
    [InlineData(9f, 1f)]
    public void A_track_holds_its_end_values_and_blends_between_unordered_keys(float time, float expected)
    {
        var track = new FloatTrack();
        // The later key is added first, so the result depends on the track ordering keys by time.
        // At 0.25 the blend between 0 and 1 gives 0.5.
        track.Add(0.5f, 1f).Add(0f, 0f);

        Assert.Equal(expected, track.Evaluate(time), 5);
    }
}
