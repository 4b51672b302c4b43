namespace Engine.Animation;

/// <summary>
/// Plays an animator controller on its object: one state per layer, switched by triggers, by
/// the end of a clip, or by <see cref="Play"/>. Each layer starts in its default state when
/// the animator activates. The animator system advances it after the frame's updates, in
/// scaled time, or in real time with <see cref="UseUnscaledTime"/> so that it runs on while
/// the game is paused.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? m_controller;
    private bool m_useUnscaledTime;
    [NotCloned] private LayerPlayback[] m_layers = [];
    [NotCloned] private readonly HashSet<string> m_triggers = new(StringComparer.Ordinal);
    [NotCloned] private readonly PoseTargets m_poseTargets;
    // A held frame is written again only after its targets were written or their list changed.
    [NotCloned] private bool m_targetsChanged;
    // Whether the trigger set holds any, so a frame without one does not look into it.
    [NotCloned] private bool m_anyTrigger;

    public Animator() => m_poseTargets = new PoseTargets(this);

    /// <summary>Setting it while active starts every layer over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => m_controller;
        set
        {
            if (ReferenceEquals(m_controller, value)) return;
            m_controller = value;
            if (IsActiveAndEnabled) Restart();
        }
    }

    public bool UseUnscaledTime
    {
        get => m_useUnscaledTime;
        set => m_useUnscaledTime = value;
    }

    public int LayerCount => m_controller?.Layers.Count ?? 0;

    /// <summary>The controller's clips, each once, in layer and state order.</summary>
    public IReadOnlyList<AnimationClip> Clips => m_controller?.Clips ?? [];

    /// <summary>A stable hash of a state name (32-bit FNV-1a over its UTF-8 bytes), the same in every run.</summary>
    public static int StringToHash(string? text)
    {
        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;
        var hash = offsetBasis;
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(utf8);
            for (var i = 0; i < count; i++) hash = (hash ^ utf8[i]) * prime;
        }
        return unchecked((int)hash);
    }

    /// <summary>
    /// Starts a state from its beginning (again, if it is already playing) on the given layer,
    /// or with a negative layer on the first layer that has it. Does nothing while the animator is inactive.
    /// </summary>
    public void Play(string stateName, int layer = -1)
    {
        if (m_controller is null || !IsActiveAndEnabled) return;
        for (var i = 0; i < m_controller.Layers.Count && i < m_layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = m_controller.Layers[i].FindState(stateName);
            if (state is null) continue;
            m_layers[i].Enter(state);
            return;
        }
        var where = layer >= 0 ? $"on layer {layer}" : "on any layer";
        m_controller.ReportOnce($"Animator controller '{m_controller.Name}' has no state '{stateName}' {where} to play.");
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string triggerName)
    {
        if (string.IsNullOrEmpty(triggerName)) return;
        m_triggers.Add(triggerName);
        m_anyTrigger = true;
    }

    public void ResetTrigger(string triggerName)
    {
        if (triggerName is not null && m_triggers.Remove(triggerName)) m_anyTrigger = m_triggers.Count != 0;
    }

    public bool IsTriggerSet(string triggerName) => triggerName is not null && m_triggers.Contains(triggerName);

    /// <summary>The state a layer is playing; an empty info for a layer that does not exist.</summary>
    public AnimatorStateInfo GetCurrentState(int layer) =>
        layer >= 0 && layer < m_layers.Length ? m_layers[layer].Info : new AnimatorStateInfo("", 0, 0f, 0f);

    public bool IsCurrentState(int layer, string stateName) =>
        layer >= 0 && layer < m_layers.Length && m_layers[layer].State?.Name == stateName;

    public bool HasState(int layer, int stateHash) => LayerAt(layer)?.FindState(stateHash) is not null;

    public bool HasState(int layer, string stateName) => LayerAt(layer)?.FindState(stateName) is not null;

    private AnimatorLayer? LayerAt(int layer) =>
        m_controller is not null && layer >= 0 && layer < m_controller.Layers.Count ? m_controller.Layers[layer] : null;

    protected internal override void OnActivated()
    {
        Restart();
        Runtime.Current.System<AnimatorSystem>().Register(this);
    }

    protected internal override void OnDeactivated() => Runtime.Current.System<AnimatorSystem>().Unregister(this);

    /// <summary>Every layer back to its default state, with no trigger set.</summary>
    private void Restart()
    {
        m_triggers.Clear();
        m_anyTrigger = false;
        var layers = m_controller?.Layers ?? [];
        // A pooled object activates again and again: its layers keep their array.
        if (m_layers.Length != layers.Count) m_layers = new LayerPlayback[layers.Count];
        for (var i = 0; i < layers.Count; i++)
        {
            m_layers[i] = default;
            m_layers[i].Enter(m_controller!.DefaultStateOf(layers[i]));
        }
    }

    internal void Advance(float deltaTime)
    {
        var controller = m_controller;
        if (controller is null) return;
        // A shared controller whose layers were changed after activation starts every layer over.
        if (m_layers.Length != controller.Layers.Count) Restart();
        for (var i = 0; i < m_layers.Length; i++)
        {
            ref var playback = ref m_layers[i];
            if (m_anyTrigger) FireTriggeredTransition(controller, controller.Layers[i], ref playback);
            playback.Advance(deltaTime);
            ApplyPose(ref playback);
            if (playback.State?.ExitTo is { } exitTo && playback.HasPlayedThrough)
            {
                var next = controller.Layers[i].FindState(exitTo);
                if (next is null)
                {
                    controller.ReportOnce($"Animator controller '{controller.Name}' state '{playback.State.Name}' exits to a missing state '{exitTo}'.");
                    continue;
                }
                playback.Enter(next);
                ApplyPose(ref playback);
            }
        }
    }

    /// <summary>Takes the first transition whose trigger is set: any-state transitions first, then the current state's.</summary>
    private void FireTriggeredTransition(AnimatorController controller, AnimatorLayer layer, ref LayerPlayback playback)
    {
        if (TryFire(controller, layer, ref playback, fromAnyState: true)) return;
        TryFire(controller, layer, ref playback, fromAnyState: false);
    }

    private bool TryFire(AnimatorController controller, AnimatorLayer layer, ref LayerPlayback playback, bool fromAnyState)
    {
        foreach (var transition in layer.Transitions)
        {
            if (transition.FromAnyState != fromAnyState || !m_triggers.Contains(transition.Trigger)) continue;
            if (!fromAnyState && transition.From != playback.State?.Name) continue;
            var target = layer.FindState(transition.To);
            if (target is null)
            {
                controller.ReportOnce($"Animator controller '{controller.Name}' has a '{transition.Trigger}' transition to a missing state '{transition.To}'.");
                continue;
            }
            m_triggers.Remove(transition.Trigger);
            m_anyTrigger = m_triggers.Count != 0;
            playback.Enter(target);
            return true;
        }
        return false;
    }

    /// <summary>A sprite target of this animator was written, by game code or by any pose, or the object's components changed.</summary>
    internal void PoseTargetsChanged() => m_targetsChanged = true;

    private void ApplyPose(ref LayerPlayback playback)
    {
        if (playback.State?.Clip is not { } clip) return;
        var clipTime = playback.ClipTime;
        // Sprite frames change a few times a second: between keys a one-layer pose would write
        // nothing, as long as nothing else wrote its targets since and they are still the same.
        if (m_layers.Length != 1 || !clip.Scale.IsEmpty || !clip.PositionOffset.IsEmpty || !clip.Alpha.IsEmpty)
        {
            ClipPose.Apply(clip, clipTime, SceneObject, m_poseTargets, ref playback.AppliedOffset);
            return;
        }
        var frame = clip.FrameAt(clipTime);
        if (frame is null || (ReferenceEquals(frame, playback.HeldFrame) && !m_targetsChanged)) return;
        ClipPose.Apply(clip, clipTime, SceneObject, m_poseTargets, ref playback.AppliedOffset);
        playback.HeldFrame = m_poseTargets.SpritesWatched ? frame : null;
        m_targetsChanged = false;
    }
}
