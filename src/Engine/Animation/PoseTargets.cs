using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One object's sprite and colour components for an animator's poses, looked up again only after
/// a component was added to or removed from the object, so a steady pose walks no component list.
/// </summary>
internal sealed class PoseTargets(Animator owner)
{
    private IAnimatedColor[] m_colored = [];
    private IAnimatedSprite[] m_animated = [];
    private SceneObject? m_target;
    private int m_version = -1;

    /// <summary>Whether every sprite target tells the owner of each write to it, so a held frame need not be written again.</summary>
    public bool SpritesWatched { get; private set; }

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
        foreach (var old in m_animated)
            if (old is SpriteRenderer renderer) renderer.RemovePoser(owner);
        m_animated = Find<IAnimatedSprite>(target);
        SpritesWatched = true;
        foreach (var animated in m_animated)
        {
            if (animated is SpriteRenderer renderer) renderer.AddPoser(owner);
            else SpritesWatched = false;
        }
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
