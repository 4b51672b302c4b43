namespace Engine.Animation;

/// <summary>
/// Advances every active animator once a frame, after routines and delayed calls, each in
/// scaled or real time as it asks. Reached with <c>Runtime.Current.System&lt;AnimatorSystem&gt;()</c>.
/// </summary>
public sealed class AnimatorSystem : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Animation;

    private readonly List<Animator> m_animators = new();
    private readonly List<Animator> m_thisFrame = new();

    /// <summary>Active animators in activation order.</summary>
    public IReadOnlyList<Animator> Animators => m_animators;

    internal void Register(Animator animator)
    {
        if (!m_animators.Contains(animator)) m_animators.Add(animator);
    }

    internal void Unregister(Animator animator) => m_animators.Remove(animator);

    public void OnLateFrame()
    {
        var clock = Runtime.Current.Clock;
        // A pose write can switch other objects on or off; the frame runs over the animators active when it began.
        m_thisFrame.Clear();
        m_thisFrame.AddRange(m_animators);
        foreach (var animator in m_thisFrame)
        {
            if (!animator.IsActiveAndEnabled || animator.IsRemoved) continue;
            var delta = animator.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.ScaledDeltaTime;
            Hooks.Call(animator, "animation", static step => step.Animator.Advance(step.Delta), (Animator: animator, Delta: delta));
        }
        m_thisFrame.Clear();
    }

    public void OnRemoved(EngineObject removed)
    {
        if (removed is Animator animator) m_animators.Remove(animator);
    }
}
