/*
 * Blends Vector2 keys, moving X and Y by the same fraction t.
 */
using System.Numerics;

namespace Engine.Animation;

public sealed class Vector2Track : KeyframeTrack<Vector2>
{
    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
