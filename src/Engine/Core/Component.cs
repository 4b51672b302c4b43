using System.Collections;
using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the lifecycle hooks in the order
/// described in docs/architecture.md; a hook that throws is logged and the frame goes on.
/// Components need a parameterless constructor so that clones can be made.
/// </summary>
public abstract class Component : EngineObject
{
    [NotCloned] private SceneObject? m_sceneObject;
    [NotCloned] internal bool m_created;
    [NotCloned] internal bool m_active;
    [NotCloned] internal bool m_started;
    [NotCloned] internal bool m_startQueued;
    [NotCloned] internal long m_order;
    [NotCloned] internal HookSet m_hooks;
    internal bool m_enabled = true;

    public SceneObject SceneObject => m_sceneObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    internal void Attach(SceneObject owner)
    {
        m_sceneObject = owner;
        m_hooks = HookSet.Of(GetType());
    }

    /// <summary>The object this is on, or null before it is added to one.</summary>
    internal SceneObject? Owner => m_sceneObject;

    /// <summary>Whether this component takes part when its object is active.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            UiChanges.Note(this);
            Runtime.Current.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy, with its activation hook run.</summary>
    public bool IsActiveAndEnabled => m_active;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnContact(SceneObject other) { }
    protected internal virtual void OnOverlap(SceneObject other) { }
    protected internal virtual void OnDebugDraw(DebugDraw draw) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => Runtime.Current.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this component after a delay of scaled time.</summary>
    public void CallLater(string methodName, float delay) => Runtime.Current.DelayedCalls.Add(this, methodName, delay);

    /// <summary>Drops every pending delayed call of this component.</summary>
    public void CancelCalls() => Runtime.Current.DelayedCalls.CancelAll(this);

    public bool HasPendingCall(string methodName) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    public static void Destroy(EngineObject? obj) => Runtime.Current.Destroy(obj);

    public static SceneObject Clone(SceneObject template, Vector2 position, float rotation, Transform? parent = null)
        => Runtime.Current.Clone(template, position, rotation, parent);

    public override string ToString() => $"{GetType().Name} on {m_sceneObject?.Name ?? "nothing"}";
}
