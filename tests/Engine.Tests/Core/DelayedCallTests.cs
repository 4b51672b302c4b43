using Engine.Hosting;

namespace Engine.Tests.Core;

public class DelayedCallTests
{
    private class Counter : Component
    {
        public readonly List<string> calls = new();

        public void Tick() => calls.Add($"{Name} tick");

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
        Log.Clear();

        host.Step();

        Assert.Equal(["plain tick", "plain turn", "plain count"], plain.calls);
        Assert.Equal(["loud tick", "loud loud turn", "loud count"], loud.calls);
        Assert.Equal(["other tick", "other turn", "other count"], other.calls);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_missing_method_is_named_in_one_warning_each_time_it_comes_due()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var counter = new SceneObject("c").AddComponent<Counter>();
        counter.CallLater("Missing", 0f);
        counter.CallLater("Missing", 0f);
        Log.Clear();

        host.Step();

        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("'Missing'")));
    }
}
