/*
 * Checks that the recording backend stays bounded over a long session, both in the calls it keeps
 * and in the memory it holds. The test fills the call list first, measures the heap, plays many
 * more sounds and measures again.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class RecordingAudioBackendTests
{
    [Fact]
    public void A_long_session_keeps_only_the_latest_calls_and_forgets_sounds_that_ended()
    {
        using var fixture = new AudioFixture(frameTime: 0.1f);
        var hit = fixture.LoadWav("hit.wav", 0.05f);
        var backend = fixture.Recorder;
        // Each pass records two calls, so this makes four times KeptCalls and the list has reached
        // its limit before the baseline is taken.
        var warmUp = RecordingAudioBackend.KeptCalls * 2;
        for (var i = 0; i < warmUp; i++) Sounds(backend, hit, fixture);
        var before = GC.GetTotalMemory(forceFullCollection: true);

        for (var i = 0; i < RecordingAudioBackend.KeptCalls * 10; i++) Sounds(backend, hit, fixture);

        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        // The lower bound of half leaves the backend free to drop old calls in blocks instead of
        // one by one.
        Assert.InRange(backend.Calls.Count, RecordingAudioBackend.KeptCalls / 2, RecordingAudioBackend.KeptCalls);
        Assert.Equal(AudioCallKind.PlayOneShot, backend.Calls[^1].Kind);
        Assert.True(grown < 256 * 1024, $"the backend grew by {grown} bytes");
    }

    private static void Sounds(RecordingAudioBackend backend, AudioClip clip, AudioFixture fixture)
    {
        backend.Play(clip, 1f, loop: false);
        backend.PlayOneShot(clip, 1f);
        // One frame of 0.1 s outlasts the 0.05 s clip, so both sounds have ended before the next
        // pass.
        fixture.Host.Step();
    }
}
