namespace Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's audio device, or a recorder in headless runs. Volumes are
/// 0..1. Implementations never throw; a sound they cannot play is simply not heard.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a sound that can be stopped, re-voiced and asked about through the returned handle.</summary>
    AudioHandle Play(AudioClip clip, float volume, bool loop);

    void Stop(AudioHandle handle);

    void SetVolume(AudioHandle handle, float volume);

    /// <summary>False for a stopped, finished or unknown handle.</summary>
    bool IsPlaying(AudioHandle handle);

    /// <summary>Plays a sound once, alongside whatever else is playing, with no handle to stop it.</summary>
    void PlayOneShot(AudioClip clip, float volume);
}
