using Engine.UI;

namespace Engine;

/// <summary>
/// Runs the creation, activation and deactivation hooks as objects and components change state.
/// While scene building is deferred, new components wait and run their hooks, in creation
/// order, once the whole scene (or clone) has its designer data in place.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime m_runtime;
    private readonly List<Component> m_deferred = new();
    /// <summary>Batches whose held-back hooks are running now, outermost first (a hook may clone, which holds back again).</summary>
    private readonly List<Component[]> m_releasing = new();
    private List<Component> m_startQueue = new();
    private List<Component> m_starting = new();
    private readonly Stack<List<SceneObject>> m_spareObjects = new();
    private readonly Stack<List<Component>> m_spareComponents = new();
    private int m_deferDepth;

    internal Lifecycle(Runtime runtime) => m_runtime = runtime;

    /// <summary>Holds back creation hooks until the returned scope is disposed.</summary>
    public IDisposable Defer()
    {
        m_deferDepth++;
        return new DeferScope(this);
    }

    private sealed class DeferScope(Lifecycle owner) : IDisposable
    {
        private bool m_done;

        public void Dispose()
        {
            if (m_done) return;
            m_done = true;
            owner.EndDefer();
        }
    }

    private void EndDefer()
    {
        if (--m_deferDepth > 0) return;
        var pending = m_deferred.ToArray();
        m_deferred.Clear();
        m_releasing.Add(pending);
        try
        {
            foreach (var c in pending) Refresh(c);
        }
        finally
        {
            m_releasing.RemoveAt(m_releasing.Count - 1);
        }
    }

    /// <summary>
    /// The first component of a kind whose creation hooks are still held back (its scene or clone is
    /// being set up, with every designer field in place) on an object that is active: its hooks run now,
    /// so whoever asks for it, such as an earlier creation hook of the same scene, gets it ready to use.
    /// </summary>
    public T? CreateHeldBack<T>() where T : class
    {
        var found = FirstHeldBack<T>(m_deferred);
        for (var i = 0; found is null && i < m_releasing.Count; i++) found = FirstHeldBack<T>(m_releasing[i]);
        if (found is null) return null;
        Refresh(found, now: true);
        return found.m_active ? found as T : null;
    }

    private static Component? FirstHeldBack<T>(IReadOnlyList<Component> batch) where T : class
    {
        foreach (var c in batch)
            if (c is T && !c.m_created && ShouldBeActive(c)) return c;
        return null;
    }

    /// <summary>Recomputes active-in-hierarchy for an object and its children, then runs the hooks that change.</summary>
    internal void RefreshHierarchy(SceneObject root)
    {
        UiChanges.Note(root);
        UpdateFlags(root);
        // Hooks may switch objects on or off again, so each pass works on copies; the copies are kept for the next pass.
        var objects = m_spareObjects.TryPop(out var spareObjects) ? spareObjects : new List<SceneObject>();
        var components = m_spareComponents.TryPop(out var spareComponents) ? spareComponents : new List<Component>();
        Collect(root, objects);
        foreach (var obj in objects)
        {
            components.AddRange(obj.m_components);
            foreach (var c in components) Refresh(c);
            components.Clear();
        }
        objects.Clear();
        m_spareObjects.Push(objects);
        m_spareComponents.Push(components);
    }

    private static void UpdateFlags(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        obj.m_activeInHierarchy = obj.m_activeSelf && !obj.IsTemplate && !obj.m_removed &&
                                  (parent is null || parent.SceneObject.m_activeInHierarchy);
        foreach (var child in obj.Transform.m_children) UpdateFlags(child.SceneObject);
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.m_children) Collect(child.SceneObject, into);
    }

    /// <summary>Brings one component's hooks in line with its object's state; <paramref name="now"/> does not wait for held-back hooks.</summary>
    internal void Refresh(Component c, bool now = false)
    {
        if (c.m_removed) return;
        var obj = c.SceneObject;
        if (c is Transform)
        {
            c.m_active = obj.m_activeInHierarchy;
            return;
        }
        if (m_deferDepth > 0 && !c.m_created && !now)
        {
            if (!m_deferred.Contains(c)) m_deferred.Add(c);
            return;
        }

        if (ShouldBeActive(c) && !c.m_active)
        {
            if (!c.m_created)
            {
                c.m_created = true;
                Hooks.Call(c, nameof(Component.OnCreated), static x => x.OnCreated(), c);
                if (!ShouldBeActive(c) || c.m_active) return;
            }
            c.m_active = true;
            UiChanges.Note(obj);
            Hooks.Call(c, nameof(Component.OnActivated), static x => x.OnActivated(), c);
            if (c.m_active && !c.m_started && !c.m_startQueued)
            {
                c.m_startQueued = true;
                m_startQueue.Add(c);
            }
        }
        else if (!ShouldBeActive(c) && c.m_active)
        {
            Deactivate(c);
        }
    }

    private static bool ShouldBeActive(Component c) => !c.m_removed && c.Enabled && c.SceneObject.m_activeInHierarchy;

    internal void Deactivate(Component c)
    {
        if (!c.m_active) return;
        c.m_active = false;
        if (c is Transform) return;
        UiChanges.Note(c.SceneObject);
        Hooks.Call(c, nameof(Component.OnDeactivated), static x => x.OnDeactivated(), c);
        m_runtime.Routines.StopAll(c);
        m_runtime.DelayedCalls.CancelAll(c);
    }

    /// <summary>Runs OnStarted for every component activated since the last start step.</summary>
    internal void RunStarts()
    {
        if (m_startQueue.Count == 0) return;
        // Components activated by these starts queue up for the next frame.
        (m_startQueue, m_starting) = (m_starting, m_startQueue);
        foreach (var c in m_starting)
        {
            c.m_startQueued = false;
            if (!c.m_active || c.m_started || c.m_destroyRequested) continue;
            c.m_started = true;
            Hooks.Call(c, nameof(Component.OnStarted), static x => x.OnStarted(), c);
        }
        m_starting.Clear();
    }
}
