namespace Engine;

/// <summary>Wait of a number of seconds of real time.</summary>
public sealed record WaitRealSeconds(float Seconds);
