/*
 * Checks playback through an audio source: what it sends to the recording backend, and what
 * IsPlaying reports as frames pass. Each test creates the fixture first, builds a source on a new
 * scene object, acts on it, and then compares the recorded calls in order. Sounds end by elapsed
 * frame time, so the step counts are chosen against the clip lengths and the fixture's frame of
 * 0.125 s.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Call it only after the fixture exists, as the tests here do, so that the scene object is
    /// created with a host running. A null clip is allowed, for one-shots and for the case without
    /// sound.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool loop = false, float volume = 1f)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    [Fact]
    public void A_looping_sound_is_recorded_and_plays_until_stopped()
    {
        using var fixture = new AudioFixture();
        var music = fixture.LoadWav("music/theme.wav", 0.5f);
        var source = Source(music, loop: true, volume: 0.3f);

        source.Play();
        // The run is six times the clip's 0.5 s, so a source that ignored Loop would have ended by
        // now.
        fixture.Host.Run(3f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Assert.Collection also fixes the number of calls: looping round must not record a
        // further Play.
        Assert.Collection(fixture.Recorder.Calls,
            call => Assert.Equal((AudioCallKind.Play, "theme", 0.3f, true, false), (call.Kind, call.ClipName, call.Volume, call.Loop, call.IsOneShot)),
            call => Assert.Equal((AudioCallKind.Stop, "theme"), (call.Kind, call.ClipName)));
    }

    [Fact]
    public void A_sound_that_does_not_loop_ends_after_its_length_of_real_time_even_when_paused()
    {
        using var fixture = new AudioFixture();
        var source = Source(fixture.LoadWav("hit.wav", 0.5f));
        // With scaled time frozen, the sound can end only if its age is measured in unscaled time.
        Time.TimeScale = 0f;

        source.Play();
        // Three frames make 0.375 s, short of the 0.5 s length; the fourth reaches it exactly, and
        // a sound whose age equals its length counts as ended.
        fixture.Host.Step(3);
        Assert.True(source.IsPlaying);

        fixture.Host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_stops_the_sound_first()
    {
        using var fixture = new AudioFixture();
        var source = Source(fixture.LoadWav("hit.wav", 1f));

        source.Play();
        source.Play();

        Assert.Equal(new[] { AudioCallKind.Play, AudioCallKind.Stop, AudioCallKind.Play },
            fixture.Recorder.Calls.Select(c => c.Kind));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The product is clamped to the range 0 to 1: 0.5 times 4 is 2 and becomes 1, while 1 times -1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.5f, 4f, 1f)]
    [InlineData(1f, -1f, 0f)]
    public void A_one_shot_plays_at_the_source_volume_times_the_scale(float volume, float scale, float expected)
    {
        using var fixture = new AudioFixture();
        var shot = fixture.LoadWav("shot.wav", 0.25f);
        var source = Source(null, volume: volume);

        source.PlayOneShot(shot, scale);

        var call = Assert.Single(fixture.Recorder.Calls);
        Assert.Equal((AudioCallKind.PlayOneShot, "shot", expected, false), (call.Kind, call.ClipName, call.Volume, call.Loop));
        Assert.True(call.IsOneShot);
        // A one-shot does not count as the source's own sound, so IsPlaying stays false although a
        // call was recorded.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_is_heard_for_its_length()
    {
        using var fixture = new AudioFixture();
        var source = Source(null);

        source.PlayOneShot(fixture.LoadWav("shot.wav", 0.25f));
        // One frame is 0.125 s of the 0.25 s clip; the second brings the age to the full length,
        // where the sound is over.
        fixture.Host.Step();
        Assert.True(fixture.Recorder.IsAnyPlaying("shot"));

        fixture.Host.Step();
        Assert.False(fixture.Recorder.IsAnyPlaying("shot"));
    }

    [Fact]
    public void A_volume_change_reaches_the_playing_sound_within_range()
    {
        using var fixture = new AudioFixture();
        var source = Source(fixture.LoadWav("theme.wav", 1f), loop: true);
        source.Play();

        // The source starts at volume 1, so a value above the range changes nothing and must not
        // reach the backend. Only the 0.4 that follows may be recorded, as Assert.Single requires
        // below.
        source.Volume = 1.5f;
        source.Volume = 0.4f;

        Assert.Equal(0.4f, source.Volume);
        var change = Assert.Single(fixture.Recorder.Calls, c => c.Kind == AudioCallKind.SetVolume);
        Assert.Equal(0.4f, change.Volume);
    }

    [Fact]
    public void Deactivating_the_source_stops_its_sound()
    {
        using var fixture = new AudioFixture();
        var source = Source(fixture.LoadWav("theme.wav", 1f), loop: true);
        source.Play();

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        // The stop has to be sent to the backend as well; clearing the source's own state would
        // leave the sound running there.
        Assert.Equal(AudioCallKind.Stop, fixture.Recorder.Calls[^1].Kind);
    }

    [Fact]
    public void Play_on_activate_sounds_again_each_time_a_pooled_object_is_reused()
    {
        using var fixture = new AudioFixture();
        // The clip and the flag are set on the template, which plays nothing itself, so they are
        // in place when a clone becomes active.
        var template = SceneObject.CreateTemplate("bullet");
        var onTemplate = template.AddComponent<AudioSource>();
        onTemplate.Clip = fixture.LoadWav("fire.wav", 0.1f);
        onTemplate.PlayOnActivate = true;

        // Cloning activates the bullet and gives the first Play; switching it off and on gives the
        // second, for the expected count of 2.
        var bullet = Component.Clone(template, default, 0f);
        bullet.SetActive(false);
        bullet.SetActive(true);

        Assert.Equal(2, fixture.Recorder.Calls.Count(c => c.Kind == AudioCallKind.Play && c.ClipName == "fire"));
    }

    [Fact]
    public void Without_a_clip_nothing_is_played()
    {
        using var fixture = new AudioFixture();
        var source = Source(null);

        source.Play();
        source.PlayOneShot(null);

        Assert.Empty(fixture.Recorder.Calls);
        Assert.False(source.IsPlaying);
    }
}
