namespace Engine;

/// <summary>
/// A listener list invoked by code. Listeners bound while building a scene or template are
/// part of the designer data: clones get them re-pointed at their own components. Listeners
/// added at run time belong to that one object and are not cloned.
/// </summary>
public abstract class EventHookBase
{
    private readonly List<Delegate> m_bound = new();
    private readonly List<Delegate> m_added = new();
    // What an invoke runs over: made again only after the listeners change, so invoking allocates
    // nothing, and a listener that adds or removes listeners does not disturb the invoke under way.
    private Delegate[]? m_snapshot;

    public int ListenerCount => m_bound.Count + m_added.Count;

    public void RemoveAllListeners()
    {
        m_added.Clear();
        m_snapshot = null;
    }

    internal void CopyBoundFrom(EventHookBase source, Func<object?, object?> remap)
    {
        foreach (var d in source.m_bound)
            if (remap(d) is Delegate mapped) m_bound.Add(mapped);
        m_snapshot = null;
    }

    private protected void BindDelegate(Delegate listener)
    {
        m_bound.Add(listener);
        m_snapshot = null;
    }

    private protected void AddDelegate(Delegate listener)
    {
        m_added.Add(listener);
        m_snapshot = null;
    }

    private protected void RemoveDelegate(Delegate listener)
    {
        if (m_added.Remove(listener)) m_snapshot = null;
    }

    private protected Delegate[] Snapshot()
    {
        if (m_snapshot is { } ready) return ready;
        var all = new Delegate[m_bound.Count + m_added.Count];
        m_bound.CopyTo(all);
        m_added.CopyTo(all, m_bound.Count);
        m_snapshot = all;
        return all;
    }

    /// <summary>A listener on a component that has been removed is skipped.</summary>
    private protected static bool IsLive(Delegate d) => d.Target is not EngineObject target || target.Exists();

    private protected static void Report(Delegate d, Exception e) =>
        Log.Error($"Listener {d.Method.DeclaringType?.Name}.{d.Method.Name} failed: {e}");
}
