namespace Engine.Animation;

/// <summary>
/// Advances every active animator once a frame, after routines and delayed calls, each in
/// scaled or real time as it asks. Reached with <c>Runtime.Current.System&lt;AnimatorSystem&gt;()</c>.
/// </summary>
public sealed class AnimatorSystem : IRuntimeSystem
{
    private const string Hook = "animation";

    public SystemRank Rank => SystemRank.Animation;

    private readonly List<Animator> m_animators = new();
    // What a frame walks: the animators active when it began. A pose write can switch other objects
    // on or off; the copy is made again only at the start of a frame after such a change.
    private readonly List<Animator> m_walk = new();
    private bool m_walkStale;

    /// <summary>Active animators in activation order.</summary>
    public IReadOnlyList<Animator> Animators => m_animators;

    internal void Register(Animator animator)
    {
        if (m_animators.Contains(animator)) return;
        m_animators.Add(animator);
        m_walkStale = true;
    }

    internal void Unregister(Animator animator)
    {
        if (m_animators.Remove(animator)) m_walkStale = true;
    }

    public void OnLateFrame()
    {
        if (m_walkStale)
        {
            m_walk.Clear();
            m_walk.AddRange(m_animators);
            m_walkStale = false;
        }
        var clock = Runtime.Current.Clock;
        for (var i = 0; i < m_walk.Count; i++)
        {
            var animator = m_walk[i];
            if (!animator.IsActiveAndEnabled || animator.IsRemoved) continue;
            try
            {
                animator.Advance(animator.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.ScaledDeltaTime);
            }
            catch (Exception e)
            {
                Hooks.Report(animator, Hook, e);
            }
        }
    }

    public void OnRemoved(EngineObject removed)
    {
        if (removed is Animator animator) Unregister(animator);
    }
}
