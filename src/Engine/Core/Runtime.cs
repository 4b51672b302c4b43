using System.Diagnostics;
using System.Numerics;
using Engine.Devices;
using Engine.Input;
using Engine.Storage;
using Engine.UI;

namespace Engine;

/// <summary>
/// The process-wide runtime: every object and component, the frame loop, time, routines,
/// scenes and the store. Hosts create it and tick it; component code reaches it through the
/// static facades (Time, Rand, Keyboard) and its own base class.
/// </summary>
public sealed class Runtime
{
    private static Runtime? s_current;

    private readonly List<SceneObject> m_objects = new();
    private readonly List<Component> m_components = new();
    private readonly List<Component> m_frameComponents = new();
    private readonly List<Component> m_physicsComponents = new();
    private readonly List<Component> m_debugComponents = new();
    private readonly List<EngineObject> m_destroyQueue = new();
    private readonly List<IRuntimeSystem> m_systems = new();
    // The frame walks copies, so a system made during a walk joins at the next step instead of shifting this one.
    private readonly SystemWalks m_systemWalks = new();
    // Systems are asked for by type on hot paths (every query, every animator switch); each is looked up once.
    private readonly Dictionary<Type, IRuntimeSystem> m_systemByType = new();
    private long m_nextOrder;
    private int m_pendingScene = -1;
    private bool m_removedSinceCompaction;

    private Runtime(RuntimeOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Store = options.StorePath is null ? KeyValueStore.InMemory() : new KeyValueStore(options.StorePath);
    }

    // The throw lives apart so that this is small enough to be inlined where frame code asks for it.
    public static Runtime Current => s_current ?? NoRuntime();
    public static bool HasCurrent => s_current is not null;

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static Runtime NoRuntime() => throw new InvalidOperationException("No runtime: a host must create one.");

    /// <summary>Replaces the process-wide runtime with a fresh one; everything of the old one counts as gone.</summary>
    public static Runtime Reset(RuntimeOptions options)
    {
        s_current?.RemoveEverything();
        s_current = new Runtime(options);
        return s_current;
    }

    public RuntimeOptions Options { get; }
    public Clock Clock { get; } = new();
    public Random Random { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    public SceneRegistry Scenes { get; } = new();
    public KeyValueStore Store { get; }
    public InputState Input { get; } = new();
    public WindowState Window { get; } = new();
    public DebugDraw DebugShapes { get; } = new();
    public bool QuitRequested { get; private set; }
    /// <summary>Physics steps run in the last frame, and the wall-clock time they took (components and world), for the debug overlay.</summary>
    public int PhysicsSteps { get; private set; }
    public double PhysicsSeconds { get; private set; }

    public int LoadedSceneIndex { get; private set; } = -1;
    public event Action<int>? SceneLoaded;

    public IReadOnlyList<SceneObject> Objects => m_objects;

    /// <summary>Adds a system at its rank's place: after every system of its rank or an earlier one.</summary>
    public void AddSystem(IRuntimeSystem system)
    {
        var at = m_systems.Count;
        while (at > 0 && m_systems[at - 1].Rank > system.Rank) at--;
        m_systems.Insert(at, system);
        m_systemWalks.Rebuild(m_systems);
        // The newcomer may stand before a system a lookup by type already answered with.
        m_systemByType.Clear();
    }

    /// <summary>The systems in the order every step of the frame runs them.</summary>
    public IReadOnlyList<IRuntimeSystem> Systems => m_systems;

    /// <summary>The first system in frame order that is a T.</summary>
    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        if (m_systemByType.TryGetValue(typeof(T), out var known)) return (T)known;
        foreach (var system in m_systems)
        {
            if (system is not T found) continue;
            m_systemByType[typeof(T)] = found;
            return found;
        }
        return null;
    }

    /// <summary>The runtime's system of a kind, created on first use (physics, UI events, animators).</summary>
    public T System<T>() where T : class, IRuntimeSystem, new()
    {
        var existing = GetSystem<T>();
        if (existing is not null) return existing;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public void RequestQuit() => QuitRequested = true;

    internal void Register(SceneObject obj)
    {
        obj.m_order = m_nextOrder++;
        if (!obj.IsTemplate) m_objects.Add(obj);
    }

    internal void Register(Component c)
    {
        c.m_order = m_nextOrder++;
        var hooks = c.m_hooks;
        if (c.SceneObject.IsTemplate || c is Transform) return;
        m_components.Add(c);
        if (hooks.Frame) m_frameComponents.Add(c);
        if (hooks.Physics) m_physicsComponents.Add(c);
        if (hooks.Debug) m_debugComponents.Add(c);
    }

    /// <summary>Runs one frame: time, input, starts, physics, frame updates, routines, late systems, removals.</summary>
    public void Tick(float unscaledDelta)
    {
        // A minimised window shows nothing, so the game waits; presses made meanwhile are dropped.
        if (Window.Minimized)
        {
            Input.EndFrame();
            return;
        }
        Clock.Advance(unscaledDelta);

        foreach (var system in m_systemWalks.Input) system.OnInput();

        Lifecycle.RunStarts();

        var physicsStart = Stopwatch.GetTimestamp();
        var steps = 0;
        while (Clock.TryBeginFixedStep())
        {
            CallEach(m_physicsComponents, nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());
            foreach (var system in m_systemWalks.PhysicsStep) system.OnPhysicsStep(Clock.FixedStep);
            Clock.EndFixedStep();
            steps++;
        }
        PhysicsSteps = steps;
        PhysicsSeconds = Stopwatch.GetElapsedTime(physicsStart).TotalSeconds;

        CallEach(m_frameComponents, nameof(Component.OnFrame), static c => c.OnFrame());

        Routines.ResumeDue();
        DelayedCalls.FireDue();

        foreach (var system in m_systemWalks.LateFrame) system.OnLateFrame();

        EndFrame();
        Input.EndFrame();
        Window.EndFrame();
    }

    private static void CallEach(List<Component> list, string hook, Action<Component> call)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            // A component marked for destruction is out from the moment it is marked, not from the end of the frame.
            if (c.m_active && c.m_started && !c.m_destroyRequested && !c.m_removed) Hooks.Call(c, hook, call, c);
        }
    }

    /// <summary>Collects debug shapes from every active component.</summary>
    public DebugDraw CollectDebugShapes()
    {
        DebugShapes.Clear();
        foreach (var c in m_debugComponents)
            if (c.m_active && !c.m_removed) Hooks.Call(c, nameof(Component.OnDebugDraw), c.OnDebugDraw, DebugShapes);
        return DebugShapes;
    }

    private void EndFrame()
    {
        ProcessDestroys();
        if (m_pendingScene >= 0)
        {
            var index = m_pendingScene;
            m_pendingScene = -1;
            LoadSceneNow(index);
        }
        if (m_removedSinceCompaction) Compact();
        Store.Save();
    }

    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target is Transform) return;
        if (target is SceneObject obj) MarkDestroyed(obj);
        else target.m_destroyRequested = true;
        // Layout leaves out what is destroyed from the moment it is marked.
        if ((target as SceneObject ?? (target as Component)?.SceneObject) is { } owner) UiChanges.Note(owner);
        m_destroyQueue.Add(target);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.m_destroyRequested = true;
        foreach (var c in obj.m_components) c.m_destroyRequested = true;
        foreach (var child in obj.Transform.m_children) MarkDestroyed(child.SceneObject);
    }

    private void ProcessDestroys()
    {
        while (m_destroyQueue.Count > 0)
        {
            var batch = m_destroyQueue.ToArray();
            m_destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target.m_removed) continue;
                if (target is SceneObject obj) RemoveObject(obj);
                else if (target is Component c) RemoveComponent(c);
            }
        }
    }

    private void RemoveObject(SceneObject obj)
    {
        var all = new List<SceneObject>();
        CollectSubtree(obj, all);
        foreach (var o in all)
            foreach (var c in o.m_components.ToArray())
                Lifecycle.Deactivate(c);
        obj.Transform.SetParentDuringRemoval();
        foreach (var o in all)
        {
            o.m_removed = true;
            o.m_componentsVersion++;
            o.m_activeInHierarchy = false;
            foreach (var c in o.m_components)
            {
                c.m_removed = true;
                foreach (var system in m_systemWalks.Removed) system.OnRemoved(c);
            }
            foreach (var system in m_systemWalks.Removed) system.OnRemoved(o);
        }
        m_removedSinceCompaction = true;
    }

    private void RemoveComponent(Component c)
    {
        Lifecycle.Deactivate(c);
        c.m_removed = true;
        UiChanges.Note(c.SceneObject);
        c.SceneObject.m_components.Remove(c);
        c.SceneObject.ComponentsChanged();
        foreach (var system in m_systemWalks.Removed) system.OnRemoved(c);
        m_removedSinceCompaction = true;
    }

    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.m_children) CollectSubtree(child.SceneObject, into);
    }

    private void Compact()
    {
        m_removedSinceCompaction = false;
        m_objects.RemoveAll(o => o.m_removed);
        m_components.RemoveAll(c => c.m_removed);
        m_frameComponents.RemoveAll(c => c.m_removed);
        m_physicsComponents.RemoveAll(c => c.m_removed);
        m_debugComponents.RemoveAll(c => c.m_removed);
    }

    /// <summary>Asks for a scene load at the end of the current frame.</summary>
    public void LoadScene(int index)
    {
        if (!Scenes.Has(index))
        {
            Log.Warning($"There is no scene {index} to load.");
            return;
        }
        m_pendingScene = index;
    }

    /// <summary>Destroys everything that does not survive scene loads, builds the scene in order and announces it.</summary>
    public void LoadSceneNow(int index)
    {
        var build = Scenes.Get(index);
        if (build is null)
        {
            Log.Warning($"There is no scene {index} to load.");
            return;
        }
        foreach (var obj in m_objects.ToArray())
            if (obj.Transform.Parent is null && !obj.m_survivesSceneLoad) Destroy(obj);
        ProcessDestroys();
        Compact();

        LoadedSceneIndex = index;
        using (Lifecycle.Defer())
        {
            try { build(); }
            catch (Exception e) { Log.Error($"Building scene {index} failed: {e}"); }
        }
        SceneLoaded?.Invoke(index);
    }

    /// <summary>The first active and enabled component of a type, in creation order.</summary>
    public T? FindActive<T>() where T : class
    {
        foreach (var c in m_components)
            if (c is T t && c.m_active && !c.m_removed) return t;
        return null;
    }

    /// <summary>How many active components of a type there are; allocates nothing.</summary>
    public int CountActive<T>() where T : class
    {
        var count = 0;
        foreach (var c in m_components)
            if (c is T && c.m_active && !c.m_removed) count++;
        return count;
    }

    public List<T> FindAllActive<T>() where T : class
    {
        var found = new List<T>();
        FindAllActive(found);
        return found;
    }

    /// <summary>The same components in the same order, written into the caller's list (cleared first).</summary>
    public void FindAllActive<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in m_components)
            if (c is T t && c.m_active && !c.m_removed) results.Add(t);
    }

    public SceneObject Clone(SceneObject template, Vector2 position, float rotation, Transform? parent = null)
        => Cloner.Clone(this, template, position, rotation, parent);

    private void RemoveEverything()
    {
        foreach (var o in m_objects)
        {
            o.m_removed = true;
            o.m_componentsVersion++;
            foreach (var c in o.m_components) c.m_removed = true;
        }
        Store.Save();
    }

    /// <summary>Writes pending store changes; hosts call it when the app quits.</summary>
    public void Shutdown() => Store.Save();
}
