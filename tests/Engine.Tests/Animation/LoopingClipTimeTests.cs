using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class LoopingClipTimeTests
{
    /// <summary>
    /// Over hundreds of passes of frame times that do not sum exactly, a looping clip poses every
    /// frame exactly as the clip itself samples at the state's summed time: the same sprite frame
    /// and, through a straight alpha ramp over the whole clip, the same clip time to the bit.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.7f, 1f, 10f)]
    [InlineData(1f / 60f, 1.3f, 1.7f, 8f)]
    [InlineData(1f / 144f, 0.25f, 3f, 12f)]
    [InlineData(1f / 30f, 0.1f, 40f, 60f)]
    public void A_looping_clip_poses_as_the_clip_samples_its_summed_time(float frameTime, float length, float speed, float frameRate)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        var frames = AnimationFixture.Frames(7);
        var clip = new AnimationClip("loop", length, loop: true) { FrameRate = frameRate };
        clip.SpriteFrames.AddRange(frames);
        clip.Alpha.Add(0f, 0f).Add(length, 1f);
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState(clip.Name, clip, speed);
        var renderer = new SceneObject("looping").AddComponent<SpriteRenderer>();
        renderer.AddComponent<Animator>().Controller = controller;

        var time = 0f;
        for (var frame = 1; frame <= 6000; frame++)
        {
            host.Step();
            time += frameTime * speed;
            var clipTime = clip.ClipTime(time);
            if (renderer.Sprite != clip.FrameAt(clipTime) || renderer.Color.a != Math.Clamp(clip.Alpha.Evaluate(clipTime), 0f, 1f))
                Assert.Fail($"Frame {frame} at state time {time}: shows frame {frames.IndexOf(renderer.Sprite!)} with alpha {renderer.Color.a:R}, "
                            + $"the clip samples frame {frames.IndexOf(clip.FrameAt(clipTime)!)} with alpha {clip.Alpha.Evaluate(clipTime):R}.");
        }
    }
}
