using System.Reflection;

namespace Engine;

/// <summary>Method calls by name after a delay of scaled time, owned by a component.</summary>
public sealed class DelayedCalls
{
    /// <summary>
    /// Call is found when the call is asked for, so the frame it fires in allocates nothing; null for a
    /// missing method. Entries that fired or were cancelled are kept for the next calls asked for: the
    /// gun's flash asks for one on every shot.
    /// </summary>
    private sealed class Entry
    {
        public Component? Owner;
        public string Method = "";
        public double Due;
        public long Frame;
        public Action<Component>? Call;
        public bool Cancelled;
    }

    /// <summary>
    /// Each component type's methods by name, found and made callable once: a call asked for on
    /// every shot looks nothing up and makes no delegate. Types never change, so nothing goes stale.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name), Action<Component>?> s_calls = new();
    private static readonly MethodInfo s_open = typeof(DelayedCalls).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

    private readonly Runtime m_runtime;
    private readonly List<Entry> m_entries = new();
    private readonly Stack<Entry> m_spare = new();

    internal DelayedCalls(Runtime runtime) => m_runtime = runtime;

    internal void Add(Component owner, string method, float delay)
    {
        if (!owner.m_active) return;
        var clock = m_runtime.Clock;
        var entry = m_spare.Count > 0 ? m_spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.Due = clock.ScaledTime + Math.Max(0f, delay);
        entry.Frame = clock.FrameCount;
        entry.Call = Bind(owner, method);
        entry.Cancelled = false;
        m_entries.Add(entry);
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
        RemoveCancelled();
    }

    /// <summary>Drops fired and cancelled entries, keeping the order of the rest, and keeps them for reuse.</summary>
    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < m_entries.Count; i++)
        {
            var e = m_entries[i];
            if (!e.Cancelled)
            {
                m_entries[kept++] = e;
                continue;
            }
            e.Owner = null;
            e.Call = null;
            m_spare.Push(e);
        }
        m_entries.RemoveRange(kept, m_entries.Count - kept);
    }

    private static Action<Component>? Bind(Component owner, string name)
    {
        var key = (owner.GetType(), name);
        if (s_calls.TryGetValue(key, out var call)) return call;
        call = MakeCall(key.Item1, name);
        s_calls[key] = call;
        return call;
    }

    /// <summary>Apart from the lookup: the lambda's captured method would cost every lookup a closure.</summary>
    private static Action<Component>? MakeCall(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is null ? null
            : method.ReturnType == typeof(void) ? (Action<Component>)s_open.MakeGenericMethod(type).Invoke(null, [method])!
            : c => method.Invoke(c, null);
    }

    /// <summary>A void method of a component type, callable on any component of that type.</summary>
    private static Action<Component> Open<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    private static void Invoke(Entry e)
    {
        if (e.Owner is not { } owner) return;
        if (e.Call is null)
        {
            Log.Warning($"{owner.GetType().Name} has no method '{e.Method}' to call later.");
            return;
        }
        Hooks.Call(owner, e.Method, e.Call, owner);
    }
}
