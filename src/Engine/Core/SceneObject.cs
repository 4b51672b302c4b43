using Engine.UI;

namespace Engine;

/// <summary>
/// A named object in a scene (or a template outside any scene) holding a transform and components.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> m_components = new();
    /// <summary>Counts additions and removals of components, for caches of lookups on this object.</summary>
    internal int m_componentsVersion;
    private HookSet m_componentHooks;
    private int m_componentHooksVersion = -1;
    internal bool m_activeSelf = true;
    internal bool m_activeInHierarchy;
    internal bool m_survivesSceneLoad;
    internal long m_order;
    private int m_layer;

    public string Name { get; set; }
    private string m_tag = "Untagged";

    public string Tag
    {
        get => m_tag;
        set
        {
            m_tag = value;
            // Physics searches by tag read it beside each collider's fixture.
            foreach (var component in m_components)
                if (component is Physics.Collider2D collider) collider.m_objectTag = value;
        }
    }
    public Transform Transform { get; }

    /// <summary>Templates live outside every scene: they are never updated, only cloned.</summary>
    public bool IsTemplate { get; }

    /// <summary>Creates an object in the loaded scene, optionally under a parent (a template parent makes a template child).</summary>
    public SceneObject(string name, Transform? parent = null, bool ui = false)
        : this(name, parent, ui, parent?.SceneObject.IsTemplate ?? false)
    {
    }

    private SceneObject(string name, Transform? parent, bool ui, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        m_components.Add(Transform);
        Runtime.Current.Register(this);
        if (parent is not null) Transform.SetParent(parent, false);
        else Runtime.Current.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Every hook some component on the object has, so contact delivery can pass over an object none of whose components listens.</summary>
    internal HookSet ComponentHooks
    {
        get
        {
            if (m_componentHooksVersion == m_componentsVersion) return m_componentHooks;
            var hooks = default(HookSet);
            foreach (var c in m_components) hooks = hooks.Union(c.m_hooks);
            m_componentHooks = hooks;
            m_componentHooksVersion = m_componentsVersion;
            return hooks;
        }
    }

    /// <summary>An empty live copy of another object's identity, for the cloner to fill.</summary>
    internal static SceneObject CreateCopyShell(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, null, source.Transform is RectTransform, false)
        {
            Tag = source.Tag,
            m_layer = source.m_layer,
        };
        copy.m_activeSelf = source.m_activeSelf;
        if (parent is not null) copy.Transform.SetParent(parent, false);
        else Runtime.Current.Lifecycle.RefreshHierarchy(copy);
        return copy;
    }

    /// <summary>Creates the root of a template hierarchy.</summary>
    public static SceneObject CreateTemplate(string name, bool ui = false) => new(name, null, ui, true);

    public int Layer
    {
        get => m_layer;
        set
        {
            if (value is < 0 or > 31 || value == m_layer) return;
            m_layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so physics can re-filter this object's colliders.</summary>
    internal static event Action<SceneObject>? LayerChanged;

    public bool ActiveSelf => m_activeSelf;
    public bool ActiveInHierarchy => m_activeInHierarchy;
    public bool SurvivesSceneLoad => m_survivesSceneLoad;
    public IReadOnlyList<Component> Components => m_components;

    public void SetActive(bool active)
    {
        if (m_activeSelf == active || m_removed) return;
        m_activeSelf = active;
        Runtime.Current.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>After a component came or went: animators here look for their pose targets again on their next pose.</summary>
    internal void ComponentsChanged()
    {
        m_componentsVersion++;
        foreach (var component in m_components)
            if (component is Animation.Animator animator) animator.PoseTargetsChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        m_components.Add(component);
        ComponentsChanged();
        UiChanges.Note(this);
        Runtime.Current.Register(component);
        Runtime.Current.Lifecycle.Refresh(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_components)
            if (c is T t && !c.m_removed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found;
    }

    /// <summary>The same components in the same order, written into the caller's list (cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in m_components)
            if (c is T t && !c.m_removed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || m_activeInHierarchy || IsTemplate)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.m_children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (includeInactive || m_activeInHierarchy || IsTemplate)
            foreach (var c in m_components)
                if (c is T t && !c.m_removed) found.Add(t);
        foreach (var child in Transform.m_children)
            child.SceneObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Keeps the root of this object's hierarchy alive across scene loads.</summary>
    public void SurviveSceneLoads() => Transform.Root.SceneObject.m_survivesSceneLoad = true;

    public override string ToString() => Name;
}
