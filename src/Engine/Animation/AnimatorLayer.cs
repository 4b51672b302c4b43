namespace Engine.Animation;

/// <summary>One layer of an animator controller: its states, its default state and its trigger transitions.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => Name = name ?? "";

    public string Name { get; set; }
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The state the layer starts in; null starts in the first state.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        States.Add(state);
        return state;
    }

    public AnimatorLayer AddTransition(string from, string trigger, string to)
    {
        Transitions.Add(new AnimatorTransition(from, trigger, to));
        return this;
    }

    public AnimatorLayer AddAnyStateTransition(string trigger, string to)
    {
        Transitions.Add(new AnimatorTransition(null, trigger, to));
        return this;
    }

    public AnimatorState? FindState(string? name)
    {
        if (name is null) return null;
        foreach (var state in States)
            if (state.Name == name) return state;
        return null;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in States)
            if (state.NameHash == nameHash) return state;
        return null;
    }
}
