namespace Engine;

/// <summary>Frame time as component code reads it.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    /// <summary>Scaled frame time; inside a physics step it reads as the fixed step.</summary>
    public static float DeltaTime => C.InPhysicsStep ? FixedDeltaTime : C.ScaledDeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.TimeScale > 0 ? Clock.FixedStep : 0f;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float ScaledTime => (float)C.ScaledTime;
    public static float RealTimeSinceStartup => (float)C.RealTime;
    public static long FrameCount => C.FrameCount;
}
