namespace Engine;

/// <summary>The runtime's time state for the current frame.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 1f / 3f;

    private float m_timeScale = 1f;
    private float m_fixedStepTime;

    public float TimeScale
    {
        get => m_timeScale;
        set => m_timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float UnscaledDeltaTime { get; private set; }
    public float ScaledDeltaTime { get; private set; }
    /// <summary>Scaled time since start-up; stands still while the time scale is 0.</summary>
    public double ScaledTime { get; private set; }
    /// <summary>Real time since start-up, advanced by the unscaled frame time.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, MaxFrameTime);
        ScaledDeltaTime = UnscaledDeltaTime * m_timeScale;
        ScaledTime += ScaledDeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
        m_fixedStepTime += ScaledDeltaTime;
    }

    /// <summary>Takes one fixed step from the scaled time gathered so far, if it holds one; none runs at time scale 0.</summary>
    internal bool TryBeginFixedStep()
    {
        // The tolerance keeps float rounding from holding back a step that is due.
        if (m_timeScale <= 0 || m_fixedStepTime < FixedStep - 1e-6f) return false;
        m_fixedStepTime -= FixedStep;
        InPhysicsStep = true;
        return true;
    }

    internal void EndFixedStep() => InPhysicsStep = false;
}
