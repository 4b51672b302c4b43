using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One layer's run-time state on one animator: the current state and how long it has run. Kept by
/// value in the animator's array, so a frame's walk reaches it without another object; used by reference.
/// </summary>
internal struct LayerPlayback
{
    // Frame times summed in floats fall just short of round lengths; this keeps a 1 s clip at ten 0.1 s frames ending on the tenth.
    private const float EndTolerance = 1e-5f;
    // Below this many passes a pass's start time is exact in doubles, and so is the time into the pass.
    private const double MaxExactPasses = 1 << 20;

    public AnimatorState? State { get; private set; }

    /// <summary>Seconds of clip time since the state began (speed applied, not wrapped).</summary>
    public float Time { get; private set; }

    /// <summary>The position offset this layer has added to the object so far.</summary>
    public Vector2 AppliedOffset;

    /// <summary>The sprite frame last written by a pose of sprite frames alone, while nothing else wrote the targets since.</summary>
    public Sprite? HeldFrame;

    // Whole passes of a looping clip before the one playing: its clip time is the state time less
    // these, counted again only when the time leaves the pass, instead of a float remainder every frame.
    private double m_passes;

    public void Enter(AnimatorState? state)
    {
        // A state that animates position continues from the same base; any other state keeps the offset reached.
        if (state?.Clip is null || state.Clip.PositionOffset.IsEmpty) AppliedOffset = Vector2.Zero;
        State = state;
        Time = 0f;
        m_passes = 0;
        HeldFrame = null;
    }

    public void Advance(float deltaTime)
    {
        if (State is not null) Time += deltaTime * State.Speed;
    }

    private float ClipLength => State?.Clip?.Length ?? 0f;

    /// <summary>True once the clip has played through once; an empty state ends as soon as any time passes in it.</summary>
    public bool HasPlayedThrough =>
        State is not null && (ClipLength > 0 ? Time >= ClipLength - EndTolerance : Time > 0);

    /// <summary>Where in the clip the state stands, wrapped or held at the end.</summary>
    public float ClipTime => State?.Clip is { } clip
        ? clip.Loop ? LoopTime(clip) : HasPlayedThrough ? clip.Length : clip.ClipTime(Time)
        : 0f;

    /// <summary>The same value as the clip's own wrapping, to the bit.</summary>
    private float LoopTime(AnimationClip clip)
    {
        double length = clip.Length;
        double time = Time;
        if (!(length > 0) || !(time >= 0) || time >= length * MaxExactPasses) return clip.ClipTime(Time);
        var start = m_passes * length;
        if (time < start || time >= start + length)
        {
            m_passes = Math.Floor(time / length);
            // The rounded quotient can be one pass off either way.
            if (time < m_passes * length) m_passes--;
            else if (time >= (m_passes + 1) * length) m_passes++;
            start = m_passes * length;
        }
        return (float)(time - start);
    }

    public AnimatorStateInfo Info
    {
        get
        {
            if (State is null) return new AnimatorStateInfo("", 0, 0f, 0f);
            var length = ClipLength;
            var normalized = length > 0 ? Time / length : Time > 0 ? 1f : 0f;
            return new AnimatorStateInfo(State.Name, State.NameHash, normalized, State.Length);
        }
    }
}
