using System.Numerics;

namespace Engine.Animation;

/// <summary>Writes a clip's tracks at one clip time onto an object.</summary>
internal static class ClipPose
{
    // The targets are looked up on every pose, since components come and go; these lists are reused for that.
    private static readonly List<IAnimatedColor> s_colored = new();
    private static readonly List<IAnimatedSprite> s_animated = new();

    /// <param name="appliedOffset">The position offset the layer has already added; updated to the one now in place.</param>
    public static void Apply(AnimationClip clip, float clipTime, SceneObject target, ref Vector2 appliedOffset)
    {
        var transform = target.Transform;
        // Unchanged values are not written again: every placement write tells physics the body was moved.
        if (!clip.Scale.IsEmpty)
        {
            var scale = clip.Scale.Evaluate(clipTime);
            if (transform.LocalScale != scale) transform.LocalScale = scale;
        }
        if (!clip.PositionOffset.IsEmpty)
        {
            var offset = clip.PositionOffset.Evaluate(clipTime);
            if (offset != appliedOffset) transform.LocalPosition += offset - appliedOffset;
            appliedOffset = offset;
        }
        if (!clip.Alpha.IsEmpty)
        {
            var alpha = Math.Clamp(clip.Alpha.Evaluate(clipTime), 0f, 1f);
            target.GetComponents(s_colored);
            foreach (var colored in s_colored)
                if (colored.Color.a != alpha) colored.Color = colored.Color.WithAlpha(alpha);
            s_colored.Clear();
        }
        var frame = clip.FrameAt(clipTime);
        if (frame is null) return;
        target.GetComponents(s_animated);
        foreach (var animated in s_animated)
            if (!ReferenceEquals(animated.Sprite, frame)) animated.Sprite = frame;
        s_animated.Clear();
    }
}
