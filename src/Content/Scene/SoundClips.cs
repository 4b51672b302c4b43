/*
 * Loads each role's WAV from the shared AudioLibrary and stores it on the controller it is given,
 * so a clip is swapped by changing its path here.
 */
using Engine;
using Engine.Audio;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The clips the audio controller plays by role, from content/sound.</summary>
public static class SoundClips
{
    public static void Fill(AudioController audio)
    {
        var library = Runtime.Current.System<AudioLibrary>();
        audio.menu = library.Load("sound/menu_music.wav");
        // backgroundMusics is an array, so another battle track is one more Load in it; menu holds
        // a single clip.
        audio.backgroundMusics = new[] { library.Load("sound/battle_music.wav") };
        audio.levelUp = library.Load("sound/level_up.wav");
        audio.lostLife = library.Load("sound/lost_life.wav");
        audio.playerDeath = library.Load("sound/player_death.wav");
        audio.popup = library.Load("sound/popup.wav");
        audio.upgradeSuccess = library.Load("sound/upgrade.wav");
        audio.coinPickup = library.Load("sound/coin.wav");
        audio.healthPickup = library.Load("sound/health.wav");
        audio.lifePickup = library.Load("sound/life.wav");
    }
}
