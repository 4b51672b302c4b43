/*
 * Checks which instance holds a singleton's slot: the first one created, one that belongs to the
 * scene being loaded, or a bare one that Ins makes on demand. The small managers differ in their
 * creation hooks, which decide whether they outlive a scene load. Destruction waits for the end of
 * the frame, so the tests step the host before they expect a duplicate to be gone.
 */
using Engine;
using Engine.Hosting;

namespace Tarn.Tests.core;

public class SingletonTests
{
    public sealed class Keeper : Singleton<Keeper>
    {
        public int created;

        protected override void OnCreated()
        {
            // The base hook does the slot handling, so it has to be called. Counting after it
            // shows that the hook of a duplicate also runs to its end.
            base.OnCreated();
            created++;
        }
    }

    public sealed class SceneBound : Singleton<SceneBound>
    {
        /// <summary>
        /// Claims the slot without surviving a scene load. The base hook is left out because it
        /// would keep the object alive.
        /// </summary>
        protected override void OnCreated() => MakeSingleton(false);
    }

    public sealed class Configured : Singleton<Configured>
    {
        public string setting = "";
    }

    /// <summary>Reads the manager in its creation hook, as the game manager reads the pools.</summary>
    public sealed class EarlyReader : Component
    {
        public Configured? seen;

        protected override void OnCreated() => seen = Configured.Ins;
    }

    [Fact]
    public void A_manager_asked_for_by_an_earlier_creation_hook_of_its_own_scene_is_the_scene_s_configured_one()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(0, () =>
        {
            // The reader is created first, so its hook asks for the manager before the scene's own
            // one is built; in the other order the case would not be tested.
            new SceneObject("reader").AddComponent<EarlyReader>();
            new SceneObject("configured").AddComponent<Configured>().setting = "designer";
        });

        host.LoadScene(0);
        var reader = host.Runtime.FindActive<EarlyReader>()!;
        host.Step();

        Assert.NotNull(reader.seen);
        // A bare manager made on demand would have an empty setting, so this value proves that the
        // reader got the scene's own one.
        Assert.Equal("designer", reader.seen.setting);
        Assert.Same(reader.seen, Configured.Ins);
        Assert.True(reader.seen.Exists());
        Assert.Single(host.Runtime.FindAllActive<Configured>());
    }

    [Fact]
    public void The_first_created_claims_the_slot_and_the_duplicate_goes_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("a").AddComponent<Keeper>();
        var second = new SceneObject("b").AddComponent<Keeper>();

        Assert.Same(first, Keeper.Ins);
        Assert.Equal(1, second.created);
        // The duplicate is only marked for removal here and still exists until the frame ends.
        Assert.True(second.SceneObject.Exists());
        host.Step();
        Assert.False(second.SceneObject.Exists());
        Assert.Same(first, Keeper.Ins);
    }

    [Fact]
    public void A_surviving_manager_outlives_a_reload_whose_copy_removes_itself()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(0, () =>
        {
            var root = new SceneObject("Managers");
            // The keeper sits below a root object, and survival applies to whole hierarchies,
            // which is why the root is checked for it later.
            new SceneObject("keeper", root.Transform).AddComponent<Keeper>();
            new SceneObject("bound").AddComponent<SceneBound>();
        });
        host.LoadScene(0);
        var keeper = Keeper.Ins;
        var bound = SceneBound.Ins;

        host.LoadScene(0);
        host.Step();

        Assert.Same(keeper, Keeper.Ins);
        Assert.True(keeper.Transform.Root.SceneObject.SurvivesSceneLoad);
        Assert.False(bound.Exists());
        // The reload destroyed the first scene-bound manager, so the slot has to pass to the one
        // from the new scene instead of holding on to the dead one.
        Assert.NotSame(bound, SceneBound.Ins);
        Assert.Single(host.Runtime.FindAllActive<Keeper>());
    }

    [Fact]
    public void Ins_creates_a_bare_manager_named_after_its_class()
    {
        using var host = new HeadlessHost();
        var made = Keeper.Ins;
        Assert.Equal("Keeper", made.SceneObject.Name);
        Assert.Same(made, Keeper.Ins);
    }
}
