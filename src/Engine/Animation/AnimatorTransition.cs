namespace Engine.Animation;

/// <summary>
/// A switch to another state when a trigger is set. <see cref="From"/> null means from any
/// state. The transition that fires consumes the trigger.
/// </summary>
public sealed record AnimatorTransition(string? From, string Trigger, string To)
{
    public bool FromAnyState => From is null;
}
