/*
 * Gives the audio tests the calls recorded by the current runtime's sound backend, failing the
 * test if that backend is not the recording one.
 */
using Engine;
using Engine.Audio;

namespace Tarn.Brawlet.Tests.Audio;

/// <summary>The recording backend of the current headless runtime.</summary>
internal static class Recorder
{
    public static RecordingAudioBackend Current => Assert.IsType<RecordingAudioBackend>(Runtime.Current.System<AudioSystem>().Backend);

    /// <summary>
    /// ToList copies, so a list taken earlier does not grow with later calls.
    /// </summary>
    public static List<AudioCall> Of(string clipName) => Current.Calls.Where(c => c.ClipName == clipName).ToList();

    public static List<AudioCall> OneShots => Current.Calls.Where(c => c.IsOneShot).ToList();
}
