/*
 * Checks calls that a component asks for by method name with a delay, and which the host fires as
 * it steps frames. Small components record or count each arrival, so the tests can tell which
 * object was reached, in which frame and how often. Covered are overrides and non-public methods,
 * calls that renew themselves, cancelling, and names that match no method.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public class DelayedCallTests
{
    private class Counter : Component
    {
        public readonly List<string> calls = new();

        public void Tick() => calls.Add($"{Name} tick");

        /// <summary>
        /// Protected, so the call has to find a non-public method by name and still end in the
        /// override where there is one.
        /// </summary>
        protected virtual void Turn() => calls.Add($"{Name} turn");

        public int Count()
        {
            calls.Add($"{Name} count");
            return calls.Count;
        }
    }

    private sealed class LoudCounter : Counter
    {
        protected override void Turn() => calls.Add($"{Name} loud turn");
    }

    /// <summary>Each component gets its own call, whichever of its kind asked first, with overrides and results honoured.</summary>
    [Fact]
    public void Calls_by_name_reach_each_caller_with_inherited_overridden_and_value_returning_methods()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var plain = new SceneObject("plain").AddComponent<Counter>();
        var loud = new SceneObject("loud").AddComponent<LoudCounter>();
        var other = new SceneObject("other").AddComponent<Counter>();
        foreach (var counter in new[] { plain, loud, other })
            foreach (var method in new[] { "Tick", "Turn", "Count" })
                counter.CallLater(method, 0f);
        // Cleared just before the step, so the empty log at the end speaks for the calls alone.
        Log.Clear();

        host.Step();

        Assert.Equal(["plain tick", "plain turn", "plain count"], plain.calls);
        Assert.Equal(["loud tick", "loud loud turn", "loud count"], loud.calls);
        Assert.Equal(["other tick", "other turn", "other count"], other.calls);
        Assert.Empty(Log.Entries);
    }

    private sealed class Blinker : Component
    {
        public int blinks;

        public void Blink()
        {
            blinks++;
            // Asks again from inside the call itself: with no delay it must wait for the next
            // frame, or a single step would go on firing it.
            CallLater(nameof(Blink), 0f);
        }
    }

    [Fact]
    public void Calls_asked_for_every_frame_fire_every_frame_and_allocate_nothing_once_running()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var blinkers = Enumerable.Range(0, 3).Select(i => new SceneObject($"b{i}").AddComponent<Blinker>()).ToList();
        foreach (var blinker in blinkers) blinker.Blink();
        // Ten frames of warm-up let buffers and lookups settle before allocation is measured.
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One direct call, 10 warm-up frames and 100 measured ones make 111.
        Assert.All(blinkers, b => Assert.Equal(111, b.blinks));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_call_asked_for_again_after_a_cancel_fires_once()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var blinker = new SceneObject("b").AddComponent<Blinker>();
        blinker.CallLater(nameof(Blinker.Blink), 0.15f);
        blinker.CancelCalls();
        host.Step();
        blinker.CallLater(nameof(Blinker.Blink), 0.15f);
        blinker.CancelCalls();
        // Asked for at 0.1 s, so due at 0.25 s: the step to 0.2 s must not fire it and the step to
        // 0.3 s must. The very first request, due at 0.15 s, would show up at 0.2 s had its cancel
        // failed.
        blinker.CallLater(nameof(Blinker.Blink), 0.15f);

        host.Step();
        Assert.Equal(0, blinker.blinks);
        host.Step();
        Assert.Equal(1, blinker.blinks);
    }

    [Fact]
    public void A_missing_method_is_named_in_one_warning_each_time_it_comes_due()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var counter = new SceneObject("c").AddComponent<Counter>();
        counter.CallLater("Missing", 0f);
        // The same name asked for twice stays two calls, hence two warnings.
        counter.CallLater("Missing", 0f);
        Log.Clear();

        host.Step();

        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("'Missing'")));
    }
}
