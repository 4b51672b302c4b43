/*
 * Checks that overloads sharing a hook's name neither stop a component from being added nor get
 * called in the hook's place. One component records both its real hooks and its lookalikes, sits
 * on a trigger that another circle overlaps, and the test reads the record after three frames.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Tests.Physics;

namespace Engine.Tests.Core;

/// <summary>A component may have methods of its own that share a hook's name; the hook is still found and called.</summary>
public class HookOverloadTests
{
    private sealed class SameNames : Component
    {
        public readonly List<string> Calls = new();

        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnPhysicsStep() => Calls.Add("physics");
        protected override void OnOverlap(SceneObject other) => Calls.Add("overlap " + other.Name);

        public void OnFrame(int times) => Calls.Add("frame x" + times);
        public void OnPhysicsStep(float step) => Calls.Add("physics " + step);
        public void OnOverlap(string name) => Calls.Add("overlap by name " + name);
        public void OnContact(Collider2D collider) => Calls.Add("contact with " + collider.Name);
    }

    [Fact]
    public void A_component_with_methods_named_like_its_hooks_is_added_and_its_hooks_run()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.02f);
        var zone = Build.Circle("zone", new Vector2(0.5f, 0), 0.5f, trigger: true);
        // The centres lie 0.5 apart and the radii add up to 1, so the circles overlap from the
        // start.
        Build.Circle("visitor", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic);

        var listener = zone.AddComponent<SameNames>();
        host.Step(3);

        Assert.Contains("frame", listener.Calls);
        Assert.Contains("physics", listener.Calls);
        // Exactly one entry after three frames: a lasting overlap is reported once, not at every
        // step.
        Assert.Equal(new[] { "overlap visitor" }, listener.Calls.Where(c => c.StartsWith("overlap", StringComparison.Ordinal)));
        // The 'physics 0' prefix catches the float overload, which would write its step length, a
        // fraction of a second.
        Assert.DoesNotContain(listener.Calls, c => c.StartsWith("frame x", StringComparison.Ordinal) || c.Contains("by name") || c.StartsWith("contact", StringComparison.Ordinal) || c.StartsWith("physics 0", StringComparison.Ordinal));
    }
}
