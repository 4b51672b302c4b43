namespace Engine.Audio;

/// <summary>
/// Holds the backend every audio source plays through. Headless runs keep the recording
/// backend; the desktop host puts in its device backend. Reached with
/// <c>Runtime.Current.System&lt;AudioSystem&gt;()</c>.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private IAudioBackend m_backend = new RecordingAudioBackend();

    /// <summary>Setting null goes back to a fresh recording backend.</summary>
    public IAudioBackend Backend
    {
        get => m_backend;
        set => m_backend = value ?? new RecordingAudioBackend();
    }
}
