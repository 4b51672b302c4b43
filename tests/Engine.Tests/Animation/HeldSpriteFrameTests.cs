using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>
/// Between two keys of a clip the shown frame does not change, but whatever else wrote the
/// picture since the last frame is put right on the next one, as a pose every frame would.
/// </summary>
public class HeldSpriteFrameTests
{
    // Two frames a second at 1/8 s per frame: each sprite frame holds for four frames.
    private const float FrameRate = 2f;

    private static AnimationClip Walk(List<Sprite> frames, string name = "Walk")
    {
        var clip = new AnimationClip(name, frames.Count / FrameRate, loop: true) { FrameRate = FrameRate };
        clip.SpriteFrames.AddRange(frames);
        return clip;
    }

    private static Animator PlayOn(SceneObject owner, params AnimationClip[] layers)
    {
        var controller = new AnimatorController { Name = "held" };
        for (var i = 0; i < layers.Length; i++) controller.AddLayer($"layer{i}").AddState(layers[i].Name, layers[i]);
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static TheoryData<string> Writes => new() { "another sprite", "no sprite" };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_picture_set_by_game_code_between_keys_shows_the_clip_frame_again_on_the_next_frame(string write)
    {
        using var fixture = new AnimationFixture();
        var frames = AnimationFixture.Frames(3);
        var stray = AnimationFixture.Frames(1)[0];
        var owner = new SceneObject("walker");
        var picture = owner.AddComponent<SpriteRenderer>();
        PlayOn(owner, Walk(frames));
        fixture.Host.Step();
        Assert.Same(frames[0], picture.Sprite);

        picture.Sprite = write == "no sprite" ? null : stray;
        fixture.Host.Step();
        Assert.Same(frames[0], picture.Sprite);

        // Set again on the last frame of a key and on the first of the next: put back each time.
        foreach (var held in new[] { 0, 1 })
        {
            picture.Sprite = stray;
            fixture.Host.Step();
            Assert.Same(frames[held], picture.Sprite);
        }
    }

    [Fact]
    public void A_picture_added_between_keys_gets_the_held_frame_on_the_next_frame()
    {
        using var fixture = new AnimationFixture();
        var frames = AnimationFixture.Frames(3);
        var owner = new SceneObject("walker");
        var first = owner.AddComponent<SpriteRenderer>();
        PlayOn(owner, Walk(frames));
        fixture.Host.Step();

        var late = owner.AddComponent<SpriteRenderer>();
        fixture.Host.Step();

        Assert.Same(frames[0], late.Sprite);
        Assert.Same(frames[0], first.Sprite);
    }

    [Fact]
    public void A_clip_whose_frames_were_replaced_between_keys_shows_the_new_frame_on_the_next_frame()
    {
        using var fixture = new AnimationFixture();
        var frames = AnimationFixture.Frames(3);
        var replacement = AnimationFixture.Frames(1)[0];
        var clip = Walk(frames);
        var owner = new SceneObject("walker");
        var picture = owner.AddComponent<SpriteRenderer>();
        PlayOn(owner, clip);
        fixture.Host.Step();

        clip.SpriteFrames[0] = replacement;
        fixture.Host.Step();

        Assert.Same(replacement, picture.Sprite);
    }

    /// <summary>Two animators or two layers on one picture: the one posed last shows, every frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_clips_on_one_picture_the_one_posed_last_shows_on_every_frame(bool asLayers)
    {
        using var fixture = new AnimationFixture();
        var fast = AnimationFixture.Frames(4);
        var slow = AnimationFixture.Frames(2);
        var fastClip = new AnimationClip("Fast", 0.5f, loop: true) { FrameRate = 8f };
        fastClip.SpriteFrames.AddRange(fast);
        var slowClip = Walk(slow, "Slow");
        var owner = new SceneObject("walker");
        var picture = owner.AddComponent<SpriteRenderer>();
        if (asLayers)
        {
            PlayOn(owner, fastClip, slowClip);
        }
        else
        {
            PlayOn(owner, fastClip);
            PlayOn(owner, slowClip);
        }

        var shown = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            fixture.Host.Step();
            shown.Add(slow.IndexOf(picture.Sprite!));
        }

        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 1, 0, 0, 0 }, shown);
    }
}
