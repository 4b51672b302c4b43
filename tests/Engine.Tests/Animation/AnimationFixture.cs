using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A headless runtime with a frame time that sums exactly in floats (1/8 s).</summary>
internal sealed class AnimationFixture : IDisposable
{
    public const float FrameTime = 0.125f;

    public AnimationFixture() => Host = new HeadlessHost(frameTime: FrameTime);

    public HeadlessHost Host { get; }

    public static List<string> Warnings() =>
        Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    public static Animator Spawn(AnimatorController controller, bool unscaled = false, string name = "animated")
    {
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.UseUnscaledTime = unscaled;
        animator.Controller = controller;
        return animator;
    }

    /// <summary>One layer with the named states, each playing its own one-second clip; the first is the default.</summary>
    public static (AnimatorController Controller, AnimatorLayer Layer) Controller(params string[] states)
    {
        var controller = new AnimatorController { Name = "test" };
        var layer = controller.AddLayer("Base");
        foreach (var state in states) layer.AddState(state, new AnimationClip(state, 1f));
        return (controller, layer);
    }

    /// <summary>Sprites compared only by identity, so they need no texture.</summary>
    public static List<Sprite> Frames(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite(null!, new RectI(i, 0, 1, 1), default, 1f, $"frame{i}")).ToList();

    public void Dispose() => Host.Dispose();
}
