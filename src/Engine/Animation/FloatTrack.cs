/*
 * Blends float keys for KeyframeTrack.Evaluate: from 2 to 6 at t 0.25 gives 3.
 */
namespace Engine.Animation;

public sealed class FloatTrack : KeyframeTrack<float>
{
    protected override float Lerp(float from, float to, float t) => from + (to - from) * t;
}
