namespace Engine.Audio;

/// <summary>
/// The backend of runs without a sound device: plays nothing and records every call so tests
/// can check what would have been heard. A looping sound counts as playing until stopped; any
/// other sound until its length of real time has passed (a clip of unknown length ends at once).
/// Only the latest calls are kept and ended sounds are forgotten, so an hour-long run stays the same size.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private sealed record Voice(AudioClip Clip, bool Loop, double Started)
    {
        public float Volume { get; set; }
    }

    /// <summary>Calls kept at most; when full, the older half is dropped, so at least half of this many are always there.</summary>
    public const int KeptCalls = 4096;

    private readonly List<AudioCall> m_calls = new();
    private readonly Dictionary<int, Voice> m_voices = new();
    private readonly List<Voice> m_oneShots = new();
    private const int VoiceSweepSize = 64;

    private int m_nextId = 1;

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyList<AudioCall> Calls => m_calls;

    public void Clear() => m_calls.Clear();

    public AudioHandle Play(AudioClip clip, float volume, bool loop)
    {
        ForgetEndedVoices();
        var handle = new AudioHandle(m_nextId++);
        m_voices[handle.Id] = new Voice(clip, loop, Now) { Volume = volume };
        Record(new AudioCall(AudioCallKind.Play, clip.Name, volume, loop, handle));
        return handle;
    }

    public void Stop(AudioHandle handle)
    {
        if (!m_voices.Remove(handle.Id, out var voice)) return;
        Record(new AudioCall(AudioCallKind.Stop, voice.Clip.Name, voice.Volume, voice.Loop, handle));
    }

    public void SetVolume(AudioHandle handle, float volume)
    {
        if (!m_voices.TryGetValue(handle.Id, out var voice)) return;
        voice.Volume = volume;
        Record(new AudioCall(AudioCallKind.SetVolume, voice.Clip.Name, volume, voice.Loop, handle));
    }

    public bool IsPlaying(AudioHandle handle) => m_voices.TryGetValue(handle.Id, out var voice) && IsSounding(voice);

    public void PlayOneShot(AudioClip clip, float volume)
    {
        m_oneShots.RemoveAll(v => !IsSounding(v));
        m_oneShots.Add(new Voice(clip, false, Now) { Volume = volume });
        Record(new AudioCall(AudioCallKind.PlayOneShot, clip.Name, volume, false, AudioHandle.None));
    }

    /// <summary>Whether any sound of a clip, handled or one-shot, would still be heard now.</summary>
    public bool IsAnyPlaying(string clipName) =>
        m_voices.Values.Any(v => v.Clip.Name == clipName && IsSounding(v)) ||
        m_oneShots.Any(v => v.Clip.Name == clipName && IsSounding(v));

    private void Record(AudioCall call)
    {
        if (m_calls.Count >= KeptCalls) m_calls.RemoveRange(0, KeptCalls / 2);
        m_calls.Add(call);
    }

    /// <summary>A handled sound that ended by itself is never stopped; once it is silent nothing can ask about it usefully.</summary>
    private void ForgetEndedVoices()
    {
        // Checked every so often rather than on every call, so a frame with many sounds stays cheap.
        if (m_voices.Count < VoiceSweepSize) return;
        foreach (var (id, voice) in m_voices)
            if (!IsSounding(voice)) m_voices.Remove(id);
    }

    private static double Now => Runtime.HasCurrent ? Runtime.Current.Clock.RealTime : 0d;

    private static bool IsSounding(Voice voice) => voice.Loop || Now < voice.Started + voice.Clip.Length;
}
