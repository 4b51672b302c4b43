using System.Numerics;

namespace Engine.Animation;

/// <summary>Writes a clip's tracks at one clip time onto an object.</summary>
internal static class ClipPose
{
    /// <param name="appliedOffset">The position offset the layer has already added; updated to the one now in place.</param>
    public static void Apply(AnimationClip clip, float clipTime, SceneObject target, PoseTargets targets, ref Vector2 appliedOffset)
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
            var colored = targets.Colored(target);
            for (var i = 0; i < colored.Length; i++)
                if (colored[i].Color.a != alpha) colored[i].Color = colored[i].Color.WithAlpha(alpha);
        }
        var frame = clip.FrameAt(clipTime);
        if (frame is null) return;
        var animated = targets.Animated(target);
        for (var i = 0; i < animated.Length; i++)
            if (!ReferenceEquals(animated[i].Sprite, frame)) animated[i].Sprite = frame;
    }
}
