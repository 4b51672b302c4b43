/*
 * Fires and reloads the hero's gun directly and checks the recorded sounds, clearing the recorder
 * first so that earlier sounds do not count.
 */
using System.Numerics;

namespace Tarn.Brawlet.Tests.Audio;

public class GunSoundTests
{
    [Fact]
    public void A_shot_plays_the_shot_sound_once_as_a_one_shot_at_the_effect_volume()
    {
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        var gun = GameManager.Ins.Player!.CurWeapon!;
        Recorder.Current.Clear();

        gun.Trigger(Vector2.UnitX);

        var shot = Assert.Single(Recorder.OneShots);
        Assert.Equal(("shot", 1f), (shot.ClipName, shot.Volume));
    }

    [Fact]
    public void The_reload_sound_plays_when_a_reload_ends_not_when_it_starts()
    {
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        var gun = GameManager.Ins.Player!.CurWeapon!;
        Recorder.Current.Clear();

        gun.Reload();
        Assert.Empty(Recorder.Of("reload"));
        // The extra 0.1 s carries the run past the end of the reload, whose sound must come
        // exactly once.
        game.Host.Run(gun.stats!.reloadTime + 0.1f);

        var reload = Assert.Single(Recorder.Of("reload"));
        Assert.True(reload.IsOneShot);
    }
}
