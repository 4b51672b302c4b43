using System.Reflection;

namespace Engine;

/// <summary>Method calls by name after a delay of scaled time, owned by a component.</summary>
public sealed class DelayedCalls
{
    /// <summary>Call is found when the call is asked for, so the frame it fires in allocates nothing; null for a missing method.</summary>
    private sealed record Entry(Component Owner, string Method, double Due, long Frame, Action<Component>? Call)
    {
        public bool Cancelled { get; set; }
    }

    /// <summary>
    /// Each component type's methods by name, found and made callable once: a call asked for on
    /// every shot looks nothing up and makes no delegate. Types never change, so nothing goes stale.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name), Action<Component>?> s_calls = new();
    private static readonly MethodInfo s_open = typeof(DelayedCalls).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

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

    private static Action<Component>? Bind(Component owner, string name)
    {
        var key = (owner.GetType(), name);
        if (s_calls.TryGetValue(key, out var call)) return call;
        var method = key.Item1.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        call = method is null ? null
            : method.ReturnType == typeof(void) ? (Action<Component>)s_open.MakeGenericMethod(key.Item1).Invoke(null, [method])!
            : c => method.Invoke(c, null);
        s_calls[key] = call;
        return call;
    }

    /// <summary>A void method of a component type, callable on any component of that type.</summary>
    private static Action<Component> Open<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    private static void Invoke(Entry e)
    {
        if (e.Call is null)
        {
            Log.Warning($"{e.Owner.GetType().Name} has no method '{e.Method}' to call later.");
            return;
        }
        Hooks.Call(e.Owner, e.Method, e.Call, e.Owner);
    }
}
