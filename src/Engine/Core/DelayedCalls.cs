using System.Reflection;

namespace Engine;

/// <summary>Method calls by name after a delay of scaled time, owned by a component.</summary>
public sealed class DelayedCalls
{
    /// <summary>Call is bound when the call is asked for, so the frame it fires in allocates nothing; null for a missing method.</summary>
    private sealed record Entry(Component Owner, string Method, double Due, long Frame, Action? Call)
    {
        public bool Cancelled { get; set; }
    }

    private readonly Runtime m_runtime;
    private readonly List<Entry> m_entries = new();

    internal DelayedCalls(Runtime runtime) => m_runtime = runtime;

    internal void Add(Component owner, string method, float delay)
    {
        if (!owner.m_active) return;
        var clock = m_runtime.Clock;
        m_entries.Add(new Entry(owner, method, clock.ScaledTime + Math.Max(0f, delay), clock.FrameCount, Bind(owner, method)));
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in m_entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string method) =>
        m_entries.Any(e => !e.Cancelled && e.Owner == owner && e.Method == method);

    internal void FireDue()
    {
        var clock = m_runtime.Clock;
        var count = m_entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = m_entries[i];
            if (e.Cancelled || clock.FrameCount <= e.Frame || clock.ScaledTime < e.Due) continue;
            e.Cancelled = true;
            Invoke(e);
        }
        m_entries.RemoveAll(e => e.Cancelled);
    }

    private static Action? Bind(Component owner, string name)
    {
        var method = owner.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null) return null;
        if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(owner);
        return () => method.Invoke(owner, null);
    }

    private static void Invoke(Entry e)
    {
        if (e.Call is null)
        {
            Log.Warning($"{e.Owner.GetType().Name} has no method '{e.Method}' to call later.");
            return;
        }
        Hooks.Call(e.Owner, e.Method, e.Call);
    }
}
