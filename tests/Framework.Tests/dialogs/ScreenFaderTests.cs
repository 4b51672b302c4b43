/*
 * Checks the screen fader, which covers the screen, loads a scene and uncovers it, and the keeper
 * that passes the current camera to its canvas. The nested Rig registers scene 0 with a builder
 * and loads it once, so Loads is 1 when a test begins. Loading scene 0 again runs the builder
 * again, which shows whether the fader and keeper outlive a load. The tests move in frames of 0.05
 * s around ScreenFader.DURATION, checking just before and just after the moment of loading.
 */
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Tests.dialogs;

public class ScreenFaderTests
{
    private const float Frame = 0.05f;

    /// <summary>Each load of scene 0 brings a camera, a fader and a camera keeper; the first fader and keeper stay.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Set before the constructor body runs, and needed by then, because the first load already
        /// calls Build. All loads share this controller.
        /// </summary>
        private readonly AnimatorController m_fades = Fades();

        public Rig()
        {
            Host = new HeadlessHost(frameTime: Frame);
            Host.Runtime.Scenes.Register(0, Build);
            // Subscribed before the first load, so that load is counted too.
            Host.Runtime.SceneLoaded += _ => Loads++;
            Host.LoadScene(0);
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public int Loads { get; private set; }
        public ScreenFader Fader => ScreenFader.Ins;
        public Image Cover => Fader.GetComponent<Image>()!;

        private void Build()
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            var fader = new SceneObject("ScreenFader", ui: true);
            fader.AddComponent<Canvas>();
            // The cover starts switched off, so finding it enabled means that a fade has begun.
            fader.AddComponent<Image>().Enabled = false;
            fader.AddComponent<Animator>().Controller = m_fades;
            fader.AddComponent<ScreenFader>();
            var keeper = new SceneObject("UICamera", ui: true);
            keeper.AddComponent<Canvas>();
            keeper.AddComponent<DDOLCameraUI>();
        }

        private static AnimatorController Fades()
        {
            var controller = new AnimatorController { Name = "Fades" };
            var layer = controller.AddLayer("Base");
            layer.AddState("Clear", null);
            // After covering, the animator rests in OutState until the fade-in trigger, so the
            // screen stays covered however long the load takes.
            layer.AddState("FadeOut", new AnimationClip("FadeOut", ScreenFader.DURATION)).ExitTo = ScreenFader.OutState;
            layer.AddState(ScreenFader.OutState, null);
            layer.AddState("FadeIn", new AnimationClip("FadeIn", ScreenFader.DURATION)).ExitTo = "Clear";
            layer.AddAnyStateTransition(ScreenFader.FadeOutTrigger, "FadeOut");
            layer.AddAnyStateTransition(ScreenFader.FadeInTrigger, "FadeIn");
            return controller;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_load_through_the_fader_covers_loads_once_and_uncovers()
    {
        using var rig = new Rig();
        var fader = rig.Fader;

        CUtils.LoadScene(0, true);
        rig.Host.Step();
        // A second request while the first is under way; the load counts below show that it is
        // dropped, not queued.
        CUtils.LoadScene(0, true);
        Assert.True(rig.Cover.Enabled);
        // With the earlier step this stops one frame short of DURATION, so the scene must not have
        // been loaded yet.
        rig.Host.Run(ScreenFader.DURATION - 2 * Frame);
        Assert.Equal(1, rig.Loads);

        // Now two frames past DURATION: the load has happened and the fader accepts requests
        // again, but the fade-in has only begun, so the cover is still on.
        rig.Host.Run(3 * Frame);
        Assert.Equal(2, rig.Loads);
        Assert.Same(fader, rig.Fader);
        Assert.True(rig.Cover.Enabled);
        Assert.False(fader.IsLoading);

        rig.Host.Run(ScreenFader.DURATION + Frame);
        Assert.False(rig.Cover.Enabled);
        Assert.Equal("Clear", fader.GetComponent<Animator>()!.GetCurrentState(0).Name);
        Assert.Equal(2, rig.Loads);

        // Another request after the whole cycle must get through, which it would not if the fader
        // still held itself to be loading.
        CUtils.LoadScene(0, true);
        rig.Host.Run(ScreenFader.DURATION + 2 * Frame);
        Assert.Equal(3, rig.Loads);
    }

    [Fact]
    public void A_direct_load_leaves_the_cover_as_it_was_and_ends_the_fader_load()
    {
        using var rig = new Rig();
        rig.Fader.GotoScene(0);
        Assert.True(rig.Fader.IsLoading);

        CUtils.LoadScene(0, false);
        rig.Host.Step();

        // The rig's own load and the direct one; the fader has added none of its own.
        Assert.Equal(2, rig.Loads);
        Assert.False(rig.Fader.IsLoading);
        Assert.True(rig.Cover.Enabled);
        Assert.Equal("FadeOut", rig.Fader.GetComponent<Animator>()!.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_load_of_a_scene_that_does_not_exist_warns_uncovers_and_lets_the_next_load_through()
    {
        using var rig = new Rig();

        // The rig registers only scene 0, so scene 5 cannot be loaded once the cover is complete.
        rig.Fader.GotoScene(5);
        rig.Host.Run(ScreenFader.DURATION + 2 * Frame);

        Assert.False(rig.Fader.IsLoading);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("scene 5"));
        // The failed load must still start the fade-in, or the screen would stay covered.
        rig.Host.Run(ScreenFader.DURATION + Frame);
        Assert.False(rig.Cover.Enabled);
        Assert.Equal(1, rig.Loads);

        rig.Fader.GotoScene(0);
        rig.Host.Run(ScreenFader.DURATION + 2 * Frame);
        Assert.Equal(2, rig.Loads);
    }

    [Fact]
    public void The_camera_keeper_gives_its_canvas_each_new_scene_camera()
    {
        using var rig = new Rig();
        var keeper = DDOLCameraUI.Ins;

        rig.Host.Runtime.LoadScene(0);
        rig.Host.Step();
        var camera = Camera.Main;

        Assert.Same(keeper, DDOLCameraUI.Ins);
        Assert.NotNull(camera);
        Assert.Same(camera, keeper.GetComponent<Canvas>()!.WorldCamera);
        // The builder adds a camera on each load, so a single active one shows that the previous
        // scene's camera is gone and the canvas holds the new one.
        Assert.Single(rig.Host.Runtime.FindAllActive<Camera>());
    }
}
