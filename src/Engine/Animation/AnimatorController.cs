namespace Engine.Animation;

/// <summary>
/// The states and transitions an animator runs, shared by every clone. Each layer plays one
/// state at a time; later layers write after earlier ones.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    // Designer mistakes (a missing state, a bad default) are reported once per controller, not once per clone per frame.
    private readonly HashSet<string> m_reported = new(StringComparer.Ordinal);

    public List<AnimatorLayer> Layers { get; } = new();

    public AnimatorLayer AddLayer(string layerName)
    {
        var layer = new AnimatorLayer(layerName);
        Layers.Add(layer);
        return layer;
    }

    /// <summary>Every clip the states use, each once, layer by layer and state by state.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in Layers)
                foreach (var state in layer.States)
                    if (state.Clip is not null && !clips.Contains(state.Clip)) clips.Add(state.Clip);
            return clips;
        }
    }

    /// <summary>The state a layer starts in: the named default, else the first state.</summary>
    internal AnimatorState? DefaultStateOf(AnimatorLayer layer)
    {
        if (layer.DefaultState is null) return layer.States.Count > 0 ? layer.States[0] : null;
        var state = layer.FindState(layer.DefaultState);
        if (state is not null) return state;
        ReportOnce($"Animator controller '{Name}' layer '{layer.Name}' has no default state '{layer.DefaultState}'; it starts in its first state.");
        return layer.States.Count > 0 ? layer.States[0] : null;
    }

    internal void ReportOnce(string message)
    {
        if (m_reported.Add(message)) Log.Warning(message);
    }
}
