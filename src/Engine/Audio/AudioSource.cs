namespace Engine.Audio;

/// <summary>
/// Plays sound clips from its object through the audio system's backend: one main sound that
/// can loop and be stopped, and any number of one-shots on top. The main sound stops when the
/// source is deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? m_clip;
    private bool m_loop;
    private float m_volume = 1f;
    private bool m_playOnActivate;
    [NotCloned] private AudioHandle m_handle;
    [NotCloned] private IAudioBackend? m_playingOn;

    /// <summary>The clip <see cref="Play"/> plays; changing it leaves a sound already playing alone.</summary>
    public AudioClip? Clip
    {
        get => m_clip;
        set => m_clip = value;
    }

    /// <summary>Read when the main sound starts.</summary>
    public bool Loop
    {
        get => m_loop;
        set => m_loop = value;
    }

    /// <summary>0..1; a change reaches the main sound at once.</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            var volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : m_volume;
            if (volume == m_volume) return;
            m_volume = volume;
            if (IsPlaying) m_playingOn!.SetVolume(m_handle, m_volume);
        }
    }

    /// <summary>Plays the clip each time the source activates (so a pooled object sounds again when reused).</summary>
    public bool PlayOnActivate
    {
        get => m_playOnActivate;
        set => m_playOnActivate = value;
    }

    public bool IsPlaying => m_handle.IsValid && m_playingOn is not null && m_playingOn.IsPlaying(m_handle);

    private static IAudioBackend Backend => Runtime.Current.System<AudioSystem>().Backend;

    /// <summary>Starts the clip from the beginning, stopping the main sound first. Without a clip nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (m_clip is null) return;
        m_playingOn = Backend;
        m_handle = m_playingOn.Play(m_clip, m_volume, m_loop);
    }

    public void Stop()
    {
        if (m_handle.IsValid) m_playingOn?.Stop(m_handle);
        m_handle = AudioHandle.None;
        m_playingOn = null;
    }

    /// <summary>Plays a clip once over everything else at the source's volume times the scale (kept within 0..1).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        var scale = float.IsFinite(volumeScale) ? volumeScale : 1f;
        Backend.PlayOneShot(clip, Math.Clamp(m_volume * scale, 0f, 1f));
    }

    protected internal override void OnActivated()
    {
        if (m_playOnActivate) Play();
    }

    protected internal override void OnDeactivated() => Stop();
}
