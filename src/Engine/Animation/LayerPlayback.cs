using System.Numerics;

namespace Engine.Animation;

/// <summary>One layer's run-time state on one animator: the current state and how long it has run.</summary>
internal sealed class LayerPlayback
{
    // Frame times summed in floats fall just short of round lengths; this keeps a 1 s clip at ten 0.1 s frames ending on the tenth.
    private const float EndTolerance = 1e-5f;

    public AnimatorState? State { get; private set; }

    /// <summary>Seconds of clip time since the state began (speed applied, not wrapped).</summary>
    public float Time { get; private set; }

    /// <summary>The position offset this layer has added to the object so far.</summary>
    public Vector2 AppliedOffset;

    public void Enter(AnimatorState? state)
    {
        // A state that animates position continues from the same base; any other state keeps the offset reached.
        if (state?.Clip is null || state.Clip.PositionOffset.IsEmpty) AppliedOffset = Vector2.Zero;
        State = state;
        Time = 0f;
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
        ? HasPlayedThrough && !clip.Loop ? clip.Length : clip.ClipTime(Time)
        : 0f;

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
