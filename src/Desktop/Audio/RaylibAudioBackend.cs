using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Brawlet.Desktop.Audio;

/// <summary>
/// Plays the game's sound on the machine's audio device. Looping sounds (music, ambience)
/// stream from disk and need <see cref="Update"/> once a frame; everything else is decoded
/// once per clip and played through voices that share those samples, so the same clip can
/// overlap itself. Without a sound device (as on CI) it warns once and every call does nothing.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Overlapping copies of one clip beyond this are not heard anyway; the extra ones are dropped.
    private const int MaxVoicesPerClip = 16;

    /// <summary>A clip's decoded samples and the voices that play them.</summary>
    private sealed class SoundBank(Sound samples)
    {
        public Sound Samples { get; } = samples;
        public List<Sound> Voices { get; } = new();
        /// <summary>The handle that owns each voice, 0 for a one-shot or an idle voice.</summary>
        public List<int> Owners { get; } = new();
    }

    private readonly record struct SoundVoice(SoundBank Bank, int Index);

    private readonly bool m_silent;
    private readonly bool m_ownsDevice;
    private readonly Dictionary<string, SoundBank?> m_banks = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_unstreamable = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SoundVoice> m_sounds = new();
    private readonly Dictionary<int, Music> m_music = new();
    private int m_nextId = 1;
    private bool m_disposed;

    public RaylibAudioBackend()
    {
        try
        {
            if (!Raylib.IsAudioDeviceReady())
            {
                Raylib.InitAudioDevice();
                m_ownsDevice = true;
            }
            m_silent = !Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            m_silent = true;
            m_ownsDevice = false;
        }
        if (m_silent) Log.Warning("No sound device is available; the game runs without sound.");
    }

    /// <summary>True when there is no sound device and every call does nothing.</summary>
    public bool IsSilent => m_silent;

    public AudioHandle Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsUsable(clip)) return AudioHandle.None;
        return loop ? StartMusic(clip, volume) : StartSound(clip, volume, owned: true);
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsUsable(clip)) StartSound(clip, volume, owned: false);
    }

    public void Stop(AudioHandle handle)
    {
        if (m_silent || m_disposed) return;
        if (m_music.Remove(handle.Id, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else if (m_sounds.Remove(handle.Id, out var voice))
        {
            Raylib.StopSound(voice.Bank.Voices[voice.Index]);
            voice.Bank.Owners[voice.Index] = 0;
        }
    }

    public void SetVolume(AudioHandle handle, float volume)
    {
        if (m_silent || m_disposed) return;
        var v = Clamp(volume);
        if (m_music.TryGetValue(handle.Id, out var music)) Raylib.SetMusicVolume(music, v);
        else if (m_sounds.TryGetValue(handle.Id, out var voice)) Raylib.SetSoundVolume(voice.Bank.Voices[voice.Index], v);
    }

    public bool IsPlaying(AudioHandle handle)
    {
        if (m_silent || m_disposed) return false;
        if (m_music.TryGetValue(handle.Id, out var music)) return Raylib.IsMusicStreamPlaying(music);
        return m_sounds.TryGetValue(handle.Id, out var voice) && Raylib.IsSoundPlaying(voice.Bank.Voices[voice.Index]);
    }

    /// <summary>Feeds the streaming sounds; the host calls it once a frame.</summary>
    public void Update()
    {
        if (m_silent || m_disposed) return;
        foreach (var music in m_music.Values) Raylib.UpdateMusicStream(music);
    }

    /// <summary>Releases every sound and, if this backend opened it, the audio device.</summary>
    public void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        if (m_silent) return;
        foreach (var music in m_music.Values)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        m_music.Clear();
        m_sounds.Clear();
        foreach (var bank in m_banks.Values)
        {
            if (bank is null) continue;
            foreach (var voice in bank.Voices) Raylib.UnloadSoundAlias(voice);
            Raylib.UnloadSound(bank.Samples);
        }
        m_banks.Clear();
        if (m_ownsDevice) Raylib.CloseAudioDevice();
    }

    private bool IsUsable(AudioClip? clip) => !m_silent && !m_disposed && clip is not null && clip.Path.Length > 0;

    private AudioHandle StartMusic(AudioClip clip, float volume)
    {
        if (m_unstreamable.Contains(clip.Path)) return AudioHandle.None;
        var music = Raylib.LoadMusicStream(FullPath(clip));
        if (!Raylib.IsMusicValid(music))
        {
            m_unstreamable.Add(clip.Path);
            Log.Warning($"Sound '{clip.Path}' could not be streamed; it will stay silent.");
            return AudioHandle.None;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, Clamp(volume));
        Raylib.PlayMusicStream(music);
        var handle = new AudioHandle(m_nextId++);
        m_music[handle.Id] = music;
        return handle;
    }

    private AudioHandle StartSound(AudioClip clip, float volume, bool owned)
    {
        var bank = BankOf(clip);
        if (bank is null) return AudioHandle.None;
        var index = FreeVoice(bank);
        if (index < 0) return AudioHandle.None;

        var handle = owned ? new AudioHandle(m_nextId++) : AudioHandle.None;
        bank.Owners[index] = handle.Id;
        if (owned) m_sounds[handle.Id] = new SoundVoice(bank, index);
        var voice = bank.Voices[index];
        Raylib.SetSoundVolume(voice, Clamp(volume));
        Raylib.PlaySound(voice);
        return handle;
    }

    /// <summary>A voice that is not sounding, taken back from a finished handle if need be, or a new one while there is room.</summary>
    private int FreeVoice(SoundBank bank)
    {
        for (var i = 0; i < bank.Voices.Count; i++)
        {
            if (Raylib.IsSoundPlaying(bank.Voices[i])) continue;
            var owner = bank.Owners[i];
            if (owner != 0) m_sounds.Remove(owner);
            bank.Owners[i] = 0;
            return i;
        }
        if (bank.Voices.Count >= MaxVoicesPerClip) return -1;
        bank.Voices.Add(Raylib.LoadSoundAlias(bank.Samples));
        bank.Owners.Add(0);
        return bank.Voices.Count - 1;
    }

    private SoundBank? BankOf(AudioClip clip)
    {
        if (m_banks.TryGetValue(clip.Path, out var known)) return known;
        var samples = Raylib.LoadSound(FullPath(clip));
        SoundBank? bank = null;
        if (Raylib.IsSoundValid(samples)) bank = new SoundBank(samples);
        else Log.Warning($"Sound '{clip.Path}' could not be loaded; it will stay silent.");
        m_banks[clip.Path] = bank;
        return bank;
    }

    private static string FullPath(AudioClip clip) =>
        Path.Combine(Runtime.HasCurrent ? Runtime.Current.Options.ContentRoot : AppContext.BaseDirectory, clip.Path);

    private static float Clamp(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
}
