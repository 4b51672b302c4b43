namespace Engine.Animation;

/// <summary>
/// One object's sprite and colour components for an animator's poses, looked up again only after
/// a component was added to or removed from the object, so a steady pose walks no component list.
/// </summary>
internal sealed class PoseTargets
{
    private IAnimatedColor[] m_colored = [];
    private IAnimatedSprite[] m_animated = [];
    private SceneObject? m_target;
    private int m_version = -1;

    public IAnimatedColor[] Colored(SceneObject target)
    {
        Refresh(target);
        return m_colored;
    }

    public IAnimatedSprite[] Animated(SceneObject target)
    {
        Refresh(target);
        return m_animated;
    }

    private void Refresh(SceneObject target)
    {
        if (ReferenceEquals(m_target, target) && m_version == target.m_componentsVersion) return;
        m_target = target;
        m_version = target.m_componentsVersion;
        m_colored = Find<IAnimatedColor>(target);
        m_animated = Find<IAnimatedSprite>(target);
    }

    /// <summary>The object's components of a kind, in order, as its component lookup finds them.</summary>
    private static T[] Find<T>(SceneObject target) where T : class
    {
        var count = 0;
        foreach (var c in target.m_components)
            if (c is T && !c.m_removed) count++;
        if (count == 0) return [];
        var found = new T[count];
        var at = 0;
        foreach (var c in target.m_components)
            if (c is T t && !c.m_removed) found[at++] = t;
        return found;
    }
}
