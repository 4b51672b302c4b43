/*
 * Plays music on one source and effects on another. Both music overloads end in StartMusic, which
 * sets clip, loop and volume before playing, while effects go out as one-shots. PlaySound and
 * PlayMusic do nothing without a clip or a source. A plain start uses musicVolume from here, but
 * the background music's fade-in and the stopping fade take the saved musicVol from GameData.
 * Fades run as routines on this component.
 */
using System.Collections;
using Engine;
using Engine.Audio;

namespace Tarn;

/// <summary>The one place where the game plays sound: a music source with fades and an effects source for one-shots.</summary>
public class AudioController : Singleton<AudioController>
{
    /// <summary>
    /// GameData.Init copies this and sfxVolume into a new save document as its starting volumes.
    /// </summary>
    public float musicVolume = 0.3f;
    public float sfxVolume = 1f;
    public AudioSource? musicAus;
    public AudioSource? sfxAus;
    public AudioClip? upgradeSuccess;
    public AudioClip? coinPickup;
    public AudioClip? healthPickup;
    public AudioClip? lifePickup;
    public AudioClip? levelUp;
    public AudioClip? lostLife;
    public AudioClip? playerDeath;
    public AudioClip? popup;
    public AudioClip? menu;
    public AudioClip?[] backgroundMusics = Array.Empty<AudioClip?>();

    private const float StopFadeTime = 0.3f;
    private const float StartFadeTime = 0.5f;

    /// <summary>One clip picked at random, as a one-shot on the given source or the effects source.</summary>
    public void PlaySound(AudioClip?[]? clips, AudioSource? aus = null)
    {
        if (clips is null || clips.Length == 0) return;
        // The draw can hit an empty slot, in which case the other overload plays nothing.
        PlaySound(clips[Rand.Range(0, clips.Length)], aus);
    }

    public void PlaySound(AudioClip? clip, AudioSource? aus = null)
    {
        if (clip is null) return;
        var source = aus.Exists() ? aus : sfxAus;
        if (!source.Exists()) return;
        source.PlayOneShot(clip, sfxVolume);
    }

    public void PlayMusic(AudioClip?[]? musics, bool loop = true)
    {
        if (!musicAus.Exists() || musics is null || musics.Length == 0) return;
        StartMusic(musics[Rand.Range(0, musics.Length)], loop);
    }

    public void PlayMusic(AudioClip? music, bool canLoop = true)
    {
        if (music is null || !musicAus.Exists()) return;
        StartMusic(music, canLoop);
    }

    private void StartMusic(AudioClip? clip, bool loop)
    {
        if (clip is null) return;
        musicAus!.Clip = clip;
        musicAus.Loop = loop;
        musicAus.Volume = musicVolume;
        musicAus.Play();
    }

    /// <summary>
    /// Changes only the source, so the next StartMusic goes back to musicVolume.
    /// </summary>
    public void SetMusicVolume(float vol)
    {
        if (musicAus.Exists()) musicAus.Volume = vol;
    }

    /// <summary>
    /// Switching off also stops the music, so switching on restores the volumes but music needs a
    /// new play call.
    /// </summary>
    public void EnableAudio(bool isOn)
    {
        if (!musicAus.Exists() || !sfxAus.Exists()) return;
        musicAus.Volume = isOn ? musicVolume : 0f;
        sfxAus.Volume = isOn ? sfxVolume : 0f;
        if (!isOn) musicAus.Stop();
    }

    public void StopPlayMusic()
    {
        if (!musicAus.Exists() || musicAus.Volume <= 0) return;
        StartRoutine(Fade(GameData.Ins.musicVol, StopFadeTime, 0f, musicAus));
    }

    public void PlayBackgroundMusic()
    {
        PlayMusic(backgroundMusics, true);
        // Comes after PlayMusic because StartMusic sets the volume to musicVolume, which the fade
        // then overrides.
        StartRoutine(Fade(0f, StartFadeTime, GameData.Ins.musicVol, musicAus));
    }

    /// <summary>Moves a source's volume from start to target over the duration, in scaled time; a fade that ends silent stops the source.</summary>
    public IEnumerator Fade(float startVolume, float duration, float targetVolume, AudioSource? aus)
    {
        var source = aus.Exists() ? aus : musicAus;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // The clamp makes an overshooting last step land on the target: fading 0.4 to 0 over
            // 0.3 s gives 0.2 at 0.15 s and exactly 0 at 0.32 s, which the stop check after the
            // loop relies on.
            var t = duration > 0 ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
            if (source.Exists()) source.Volume = startVolume + t * (targetVolume - startVolume);
            yield return new WaitSeconds(Time.DeltaTime);
        }
        if (source.Exists() && source.Volume <= 0) source.Stop();
        yield return null;
    }
}
