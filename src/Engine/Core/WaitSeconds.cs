namespace Engine;

/// <summary>Wait of a number of seconds of scaled time (stands still at time scale 0).</summary>
public sealed record WaitSeconds(float Seconds);
