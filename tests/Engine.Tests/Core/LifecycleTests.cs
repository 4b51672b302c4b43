/*
 * Checks when a component's hooks run and when they stop: on adding, activation, deferred
 * building, scene loads, destruction and exceptions, along with routines, waits, fixed steps and
 * delayed calls. Most tests step a headless host and compare the exact order of entries that
 * Recorder writes to one static list. Because that list is shared, it is emptied before each test
 * and often again midway, so that an assertion sees just the phase it is about.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so entries of several objects fall into one list and their order relative to
        /// each other can be checked.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Set after AddComponent returns, so hooks that run inside AddComponent record an empty
        /// label. The tests use this to tell at-once hooks (':created') from later ones
        /// ('a:created').
        /// </summary>
        public string label = "";

        protected override void OnCreated() => Calls.Add(label + ":created");
        protected override void OnActivated() => Calls.Add(label + ":activated");
        protected override void OnStarted() => Calls.Add(label + ":started");
        protected override void OnFrame() => Calls.Add(label + ":frame");
        protected override void OnPhysicsStep() => Calls.Add(label + ":physics");
        protected override void OnDeactivated() => Calls.Add(label + ":deactivated");
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this empties the static list
    /// before every one.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void Adding_to_an_active_object_creates_and_activates_at_once_and_starts_before_the_first_update()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>().label = "a";
        Assert.Equal(new[] { ":created", ":activated" }, Recorder.Calls);

        host.Step();
        Assert.Equal(new[] { ":created", ":activated", "a:started", "a:physics", "a:frame" }, Recorder.Calls);
    }

    /// <summary>A duplicate that removes itself in its creation hook, or a component killed by an earlier one this frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_marked_for_destruction_gets_no_further_start_physics_or_frame_call(bool startedBefore)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var doomed = new SceneObject("doomed");
        doomed.AddComponent<Recorder>().label = "doomed";
        // Without this step the component has been created and activated but not started, so a
        // stray start would show up as well.
        if (startedBefore) host.Step();
        Recorder.Calls.Clear();

        Component.Destroy(doomed);
        host.Step();

        // Even a component that never started gets its deactivation, since it was activated when
        // added; nothing else may run in that frame.
        Assert.Equal(new[] { "doomed:deactivated" }, Recorder.Calls);
        Recorder.Calls.Clear();
        host.Step();
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void An_inactive_object_runs_its_hooks_at_first_activation_and_deactivation_stops_updates()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var obj = new SceneObject("a");
        // Switched off before the component is added, so that creation has to wait for the first
        // activation.
        obj.SetActive(false);
        obj.AddComponent<Recorder>().label = "a";
        host.Step();
        Assert.Empty(Recorder.Calls);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        // Creation happens once, while activation repeats with each switch. The label is present
        // even on the creation entry, because the hook ran after the label was set.
        Assert.Equal(new[] { "a:created", "a:activated", "a:deactivated", "a:activated" }, Recorder.Calls);

        Recorder.Calls.Clear();
        obj.SetActive(false);
        host.Step(3);
        Assert.Equal(new[] { "a:deactivated" }, Recorder.Calls);
    }

    [Fact]
    public void Deferred_building_runs_creation_hooks_in_creation_order_with_fields_in_place()
    {
        using var host = new HeadlessHost();
        // Hooks are held back until this scope is disposed, which gives the code inside time to
        // fill in fields. The entries below therefore carry their labels, and each object is
        // created and activated before the next one's turn.
        using (host.Runtime.Lifecycle.Defer())
        {
            new SceneObject("first").AddComponent<Recorder>().label = "first";
            new SceneObject("second").AddComponent<Recorder>().label = "second";
            Assert.Empty(Recorder.Calls);
        }
        Assert.Equal(new[] { "first:created", "first:activated", "second:created", "second:activated" }, Recorder.Calls);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<Recorder>().label = "child";
        host.Step();
        Recorder.Calls.Clear();

        Component.Destroy(parent);
        // Destroy only marks the object: until the frame ends it both exists and reports itself
        // destroyed, so code that must skip doomed objects has to ask IsDestroyed.
        Assert.True(parent.Exists());
        Assert.True(parent.IsDestroyed);
        host.Step();
        Assert.False(parent.Exists());
        // The child was never destroyed by name; it goes with its parent.
        Assert.False(child.Exists());
        Assert.Contains("child:deactivated", Recorder.Calls);
        Assert.DoesNotContain(host.Runtime.Objects, o => o == child);
    }

    [Fact]
    public void Scene_load_keeps_surviving_roots_and_builds_the_new_scene_in_order()
    {
        using var host = new HeadlessHost();
        var loaded = new List<int>();
        host.Runtime.SceneLoaded += loaded.Add;
        host.Runtime.Scenes.Register(0, () =>
        {
            new SceneObject("pools").AddComponent<Recorder>().label = "pools";
            new SceneObject("game").AddComponent<Recorder>().label = "game";
        });
        var keeper = new SceneObject("keeper");
        var kept = new SceneObject("kept", keeper.Transform);
        // Asked for on the child, yet the whole root has to stay: 'keeper' survives although it
        // never asked itself.
        kept.SurviveSceneLoads();
        var doomed = new SceneObject("doomed");

        host.LoadScene(0);

        Assert.True(keeper.Exists());
        Assert.True(kept.Exists());
        Assert.False(doomed.Exists());
        // Labels are in place on the creation entries, so the hooks ran only after the scene's
        // builder had set them.
        Assert.Equal(new[] { "pools:created", "pools:activated", "game:created", "game:activated" }, Recorder.Calls);
        Assert.Equal(new[] { 0 }, loaded);
    }

    private sealed class Looper : Component
    {
        public int steps;

        public IEnumerator Count()
        {
            // Never ends by itself, so the step count stops growing only when the routine is
            // dropped from outside.
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Routines_run_their_first_step_inside_start_and_stop_with_deactivation()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("a");
        var looper = obj.AddComponent<Looper>();
        looper.StartRoutine(looper.Count());
        // StartRoutine runs up to the first yield before it returns, which gives 1; two frames
        // then add one step each, making 3.
        Assert.Equal(1, looper.steps);
        host.Step(2);
        Assert.Equal(3, looper.steps);

        obj.SetActive(false);
        obj.SetActive(true);
        host.Step(2);
        // Still 3: deactivation drops the routine for good, and activating the object again does
        // not resume it.
        Assert.Equal(3, looper.steps);
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void A_wait_finishes_by_its_own_clock(bool real, float timeScale, bool expectDone)
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var looper = new SceneObject("a").AddComponent<Looper>();
        var done = false;
        IEnumerator Wait()
        {
            // Ten frames of 0.1 s make 1 s, twice the wait. At time scale 0 the scaled clock
            // stands still, so WaitSeconds never finishes there while WaitRealSeconds does.
            yield return real ? new WaitRealSeconds(0.5f) : new WaitSeconds(0.5f);
            done = true;
        }
        Time.TimeScale = timeScale;
        looper.StartRoutine(Wait());
        host.Step(10);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void No_physics_steps_run_at_time_scale_zero_and_the_fixed_step_is_scaled_time()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        new SceneObject("a").AddComponent<Recorder>().label = "a";
        host.Step();
        // A frame of 0.1 s holds five fixed steps, which makes each 0.02 s long.
        Assert.Equal(5, Recorder.Calls.Count(c => c == "a:physics"));

        Recorder.Calls.Clear();
        Time.TimeScale = 0;
        host.Step(5);
        Assert.DoesNotContain("a:physics", Recorder.Calls);
        // Frame hooks go on at time scale 0; only the physics steps stop.
        Assert.Equal(5, Recorder.Calls.Count(c => c == "a:frame"));
    }

    private sealed class Caller : Component
    {
        public int calls;
        public void Ping() => calls++;
    }

    [Fact]
    public void Delayed_calls_fire_by_name_and_cancel_all_drops_them()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var caller = new SceneObject("a").AddComponent<Caller>();
        caller.CallLater(nameof(Caller.Ping), 0f);
        // A delay of zero still does not run the method inside CallLater; it waits for the next
        // frame.
        Assert.Equal(0, caller.calls);
        host.Step();
        Assert.Equal(1, caller.calls);

        caller.CallLater(nameof(Caller.Ping), 0.5f);
        caller.CallLater(nameof(Caller.Ping), 0.5f);
        caller.CancelCalls();
        // One second of frames, well past the 0.5 s delay, so a call that outlived the cancel
        // would have fired.
        host.Step(10);
        Assert.Equal(1, caller.calls);
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        // Added before the recorder, so an exception that cut the frame short could keep
        // 'good:frame' from being recorded.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>().label = "good";
        host.Step();
        Assert.Contains("good:frame", Recorder.Calls);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }
}
