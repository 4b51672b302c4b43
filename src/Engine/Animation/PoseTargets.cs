namespace Engine.Animation;

/// <summary>
/// One object's sprite and colour components for an animator's poses, looked up again only after
/// a component was added to or removed from the object, so a steady pose walks no component list.
/// </summary>
internal sealed class PoseTargets
{
    private readonly List<IAnimatedColor> m_colored = new();
    private readonly List<IAnimatedSprite> m_animated = new();
    private SceneObject? m_target;
    private int m_version = -1;

    public List<IAnimatedColor> Colored(SceneObject target)
    {
        Refresh(target);
        return m_colored;
    }

    public List<IAnimatedSprite> Animated(SceneObject target)
    {
        Refresh(target);
        return m_animated;
    }

    private void Refresh(SceneObject target)
    {
        if (ReferenceEquals(m_target, target) && m_version == target.m_componentsVersion) return;
        m_target = target;
        m_version = target.m_componentsVersion;
        target.GetComponents(m_colored);
        target.GetComponents(m_animated);
    }
}
