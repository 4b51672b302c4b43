/*
 * Checks that the runtime orders its systems by rank rather than by when they were asked for or
 * added. Probe systems record the calls they get, or merely carry a rank, and the tests compare
 * the resulting lists. Joining in the middle of a frame and lookup by type are covered too.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Core;

public class SystemOrderTests
{
    /// <summary>
    /// Sets no rank of its own, so it takes the interface's default, which places it between the
    /// canvas and the debug overlay.
    /// </summary>
    private sealed class Probe(List<string> calls) : IRuntimeSystem
    {
        public void OnInput() => calls.Add("probe:input");
        public void OnLateFrame() => calls.Add("probe:late");
    }

    [Fact]
    public void Systems_run_in_the_frame_order_whatever_order_they_are_first_asked_for()
    {
        using var first = new HeadlessHost();
        first.Runtime.System<DebugOverlay>();
        first.Runtime.AddSystem(new Probe([]));
        first.Runtime.System<CanvasSystem>();
        first.Runtime.System<AnimatorSystem>();
        first.Runtime.System<PhysicsWorld>();
        first.Runtime.System<EventSystem>();
        var asked = first.Runtime.Systems.Select(s => s.GetType()).ToArray();

        using var second = new HeadlessHost();
        second.Runtime.System<EventSystem>();
        second.Runtime.System<PhysicsWorld>();
        second.Runtime.System<AnimatorSystem>();
        second.Runtime.System<CanvasSystem>();
        second.Runtime.AddSystem(new Probe([]));
        second.Runtime.System<DebugOverlay>();

        Assert.Equal([typeof(EventSystem), typeof(PhysicsWorld), typeof(AnimatorSystem), typeof(CanvasSystem), typeof(Probe), typeof(DebugOverlay)], asked);
        Assert.Equal(asked, second.Runtime.Systems.Select(s => s.GetType()));
    }

    private sealed class Adder(IRuntimeSystem added) : IRuntimeSystem
    {
        /// <summary>
        /// An early rank, so the new system is added while the input step is still going through
        /// the systems.
        /// </summary>
        public SystemRank Rank => SystemRank.Events;
        private bool m_done;

        public void OnInput()
        {
            if (m_done) return;
            // Without this the same probe would be added again in each frame.
            m_done = true;
            Runtime.Current.AddSystem(added);
        }
    }

    [Fact]
    public void A_system_added_while_the_systems_run_joins_at_the_next_step_of_the_frame()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Runtime.AddSystem(new Adder(new Probe(calls)));
        host.Step();
        // The input step under way leaves the newcomer out, but the late step of the same frame
        // already includes it; from the second frame on it gets both.
        Assert.Equal(["probe:late"], calls);

        host.Step();
        Assert.Equal(["probe:late", "probe:input", "probe:late"], calls);
    }

    private sealed class RankedProbe(SystemRank rank) : IRuntimeSystem
    {
        public SystemRank Rank => rank;
    }

    [Fact]
    public void A_lookup_by_type_answers_the_first_in_frame_order_after_an_earlier_ranked_one_joins()
    {
        using var host = new HeadlessHost();
        var late = new RankedProbe(SystemRank.Overlay);
        host.Runtime.AddSystem(late);
        // Looked up before the second probe joins, so an answer remembered from here would be
        // wrong below.
        Assert.Same(late, host.Runtime.GetSystem<RankedProbe>());

        var early = new RankedProbe(SystemRank.Events);
        host.Runtime.AddSystem(early);

        Assert.Same(early, host.Runtime.GetSystem<RankedProbe>());
    }
}
