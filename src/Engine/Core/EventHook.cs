/*
 * Typed front ends, for listeners of zero, one or two arguments, over the lists kept by
 * EventHookBase. Invoke runs bound listeners before added ones, each group in the order it was
 * registered, and logs one that throws before going on to the next.
 */
namespace Engine;

public sealed class EventHook : EventHookBase
{
    public void Bind(Action listener) => BindDelegate(listener);
    public void AddListener(Action listener) => AddDelegate(listener);
    /// <summary>
    /// Reaches listeners from AddListener but not those from Bind; one added twice needs two
    /// removals.
    /// </summary>
    public void RemoveListener(Action listener) => RemoveDelegate(listener);

    public void Invoke()
    {
        foreach (var d in Snapshot())
        {
            if (!IsLive(d)) continue;
            try { ((Action)d)(); }
            catch (Exception e) { Report(d, e); }
        }
    }
}

public sealed class EventHook<T> : EventHookBase
{
    public void Bind(Action<T> listener) => BindDelegate(listener);
    public void AddListener(Action<T> listener) => AddDelegate(listener);
    public void RemoveListener(Action<T> listener) => RemoveDelegate(listener);

    public void Invoke(T arg)
    {
        foreach (var d in Snapshot())
        {
            if (!IsLive(d)) continue;
            try { ((Action<T>)d)(arg); }
            catch (Exception e) { Report(d, e); }
        }
    }
}

public sealed class EventHook<T1, T2> : EventHookBase
{
    public void Bind(Action<T1, T2> listener) => BindDelegate(listener);
    public void AddListener(Action<T1, T2> listener) => AddDelegate(listener);
    public void RemoveListener(Action<T1, T2> listener) => RemoveDelegate(listener);

    public void Invoke(T1 a, T2 b)
    {
        foreach (var d in Snapshot())
        {
            // A listener whose target is no engine object, such as a static method, passes this
            // test.
            if (!IsLive(d)) continue;
            try { ((Action<T1, T2>)d)(a, b); }
            catch (Exception e) { Report(d, e); }
        }
    }
}
