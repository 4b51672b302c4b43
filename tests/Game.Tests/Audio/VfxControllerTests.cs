/*
 * Checks that an effect object plays one of its clips whenever it is activated, passes its shake
 * settings to the camera when asked to, and does neither if it is put away before its first frame.
 * Each test builds a Rig, whose host runs a scene with an audio controller and a shaking camera,
 * then clones the template made by Effect and steps the host so that the clone gets its frames.
 * The outcome is read from Recorder, which holds the audio calls, and from the fields of the rig's
 * camera controller.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Tarn.Brawlet.Tests.Audio;

public class VfxControllerTests
{
    private static readonly AudioClip Splat = new("sound/splat.wav", 0.1f);
    private static readonly AudioClip Squish = new("sound/squish.wav", 0.1f);

    /// <summary>An audio controller whose effect source plays at half volume, and a camera that can shake.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host = new HeadlessHost(seed: 3);
            // Wiring happens inside the deferred block, so the effect source and its volume are in
            // place before the step below gives the scene its first frame.
            using (Host.Runtime.Lifecycle.Defer())
            {
                var audio = new SceneObject("Audio").AddComponent<AudioController>();
                audio.sfxAus = new SceneObject("Effects", audio.Transform).AddComponent<AudioSource>();
                audio.sfxAus.Volume = 0.5f;
                Camera = new SceneObject("Camera").AddComponent<CamShakeController>();
            }
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public CamShakeController Camera { get; }

        public SceneObject Effect(bool ownSource, bool shake, params AudioClip[] sounds)
        {
            var template = SceneObject.CreateTemplate("Splash");
            if (ownSource) template.AddComponent<AudioSource>().Volume = 0.8f;
            var vfx = template.AddComponent<VfxController>();
            vfx.sounds = sounds;
            vfx.useCameraShake = shake;
            vfx.shakeDuration = 0.4f;
            vfx.shakeAmount = 0.2f;
            vfx.decreaseFactor = 2f;
            return template;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(false, 0.5f)] // the controller's effect source
    [InlineData(true, 0.8f)]  // the effect's own source
    public void Every_activation_plays_one_of_its_sounds_as_a_one_shot(bool ownSource, float volume)
    {
        using var rig = new Rig();
        var effect = rig.Host.Runtime.Clone(rig.Effect(ownSource, false, Splat, Squish), Vector2.Zero, 0f);
        // Cloning is the first activation and each pass adds one more, so three passes lead to the
        // four shots counted below.
        for (var use = 0; use < 3; use++)
        {
            // The effect needs frames while active to play; switched off at once, it would stay
            // silent like the pooled clone in the next test.
            rig.Host.Step(2);
            effect.SetActive(false);
            effect.SetActive(true);
        }
        // The last activation in the loop has had no frame yet, and without this step its shot
        // would be missing.
        rig.Host.Step();

        var shots = Recorder.OneShots;
        Assert.Equal(4, shots.Count);
        Assert.All(shots, s => Assert.Contains(s.ClipName, new[] { "splat", "squish" }));
        Assert.All(shots, s => Assert.Equal(volume, s.Volume, 1e-6f));
    }

    [Fact]
    public void A_clone_put_away_before_its_first_frame_stays_silent_as_pools_fill_their_stock()
    {
        using var rig = new Rig();
        var effect = rig.Host.Runtime.Clone(rig.Effect(false, true, Splat), Vector2.Zero, 0f);
        effect.SetActive(false);
        rig.Host.Step(3);

        Assert.Empty(Recorder.Current.Calls);
        Assert.Equal(0f, rig.Camera.shakeDuration);
    }

    [Fact]
    public void An_effect_without_sounds_is_silent_and_shakes_the_camera_only_when_asked()
    {
        using var rig = new Rig();
        rig.Host.Runtime.Clone(rig.Effect(false, false), Vector2.Zero, 0f);
        rig.Host.Step();
        Assert.Empty(Recorder.Current.Calls);
        Assert.Equal(0f, rig.Camera.shakeDuration);

        rig.Host.Runtime.Clone(rig.Effect(false, true), Vector2.Zero, 0f);
        rig.Host.Step();
        // These are the three values that Effect wrote on the template, so the clone handed its
        // own settings to the camera.
        Assert.Equal((0.4f, 0.2f, 2f), (rig.Camera.shakeDuration, rig.Camera.shakeAmount, rig.Camera.decreaseFactor));
    }
}
