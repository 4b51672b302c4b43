/*
 * Follows the music from start-up through the home screen into a battle, judging it by the calls
 * the Recorder holds. Two tests start from a GameHost; the one about start-up builds the game on a
 * bare HeadlessHost, so that it can look before the first frame has run.
 */
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Tarn.Brawlet.Content;

namespace Tarn.Brawlet.Tests.Audio;

public class MusicFlowTests
{
    private const float SavedMusicVolume = 0.3f;

    [Fact]
    public void The_home_screen_loops_the_menu_music_at_the_saved_volume_and_stays_otherwise_silent()
    {
        using var game = new GameHost();
        game.Host.Run(1f);

        // Single covers the whole recording, so a second sound or a later volume change on the
        // home screen would fail here.
        var play = Assert.Single(Recorder.Current.Calls);
        Assert.Equal((AudioCallKind.Play, "menu_music", true), (play.Kind, play.ClipName, play.Loop));
        Assert.Equal(SavedMusicVolume, play.Volume, 1e-6f);
        Assert.True(Recorder.Current.IsAnyPlaying("menu_music"));
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info && e.Message.Contains("Sound"));
    }

    /// <summary>The desktop builds the game while its sound device is still opening, and hands the device over only after.</summary>
    [Fact]
    public void Building_the_game_plays_nothing_and_the_menu_music_starts_with_the_first_frame()
    {
        using var host = new HeadlessHost(7);
        GameBoot.StartDetached(host.Runtime);

        Assert.Empty(Recorder.Current.Calls);
        host.Step();
        Assert.True(Recorder.Current.IsAnyPlaying("menu_music"));
    }

    [Fact]
    public void Pressing_play_ends_the_menu_music_and_fades_a_battle_track_in_to_the_saved_volume_looping()
    {
        using var game = new GameHost();
        var host = game.Host;
        // Drops the calls made so far, so that the Stop found below comes from after play was
        // pressed.
        Recorder.Current.Clear();

        host.Tap(Key.Enter);
        host.Run(2f);

        Assert.Contains(Recorder.Of("menu_music"), c => c.Kind == AudioCallKind.Stop);
        Assert.False(Recorder.Current.IsAnyPlaying("menu_music"));
        var battle = Recorder.Of("battle_music");
        var start = Assert.Single(battle, c => c.Kind == AudioCallKind.Play);
        Assert.True(start.Loop);
        Assert.DoesNotContain(battle, c => c.Kind == AudioCallKind.Stop);
        Assert.True(Recorder.Current.IsAnyPlaying("battle_music"));

        // The fade-in climbs from silence to the saved volume and ends there.
        var volumes = battle.Where(c => c.Kind == AudioCallKind.SetVolume).Select(c => c.Volume).ToList();
        Assert.NotEmpty(volumes);
        Assert.True(volumes.Min() < 0.1f, $"the battle track started at {volumes.Min()}");
        // Only the ends of the fade are checked: some volume below 0.1, and the last one at the
        // saved 0.3. The steps between are left free.
        Assert.Equal(SavedMusicVolume, volumes[^1], 1e-6f);
    }
}
