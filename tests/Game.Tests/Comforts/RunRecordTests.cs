/*
 * Plays short scripted runs and checks the game-over dialog, the stored personal bests and the
 * clock on the HUD. PlayScriptedRun produces a run with a known time, kill count and coin count
 * and returns the dialog that ends it. The tests compare its texts and best marks with
 * PersonalBests, and restart on the same folder to see which records last.
 */
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Tests.Home;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Comforts;

public class RunRecordTests
{
    /// <summary>
    /// The time is spent first; kills and pickups then happen without a host step between them, so
    /// they add nothing to the clock. The final death needs CurLife at 1, and a second is run for
    /// the dialog to come up.
    /// </summary>
    private static GameoverDialog PlayScriptedRun(GameHost game, float seconds, int kills, int coinPickups)
    {
        var host = game.Host;
        var manager = GameManager.Ins;
        manager.spawners = Array.Empty<Spawner?>();
        manager.PlayGame();
        host.Run(seconds);
        for (var i = 0; i < kills; i++)
        {
            var enemy = PoolersManager.Ins.Spawn(PoolerTarget.NONE, "Runner", new System.Numerics.Vector2(8, 0))!.GetComponent<AI>()!;
            enemy.Init("scripted");
            enemy.TakeDamage(enemy.CurHp + 1f);
        }
        for (var i = 0; i < coinPickups; i++)
            PoolersManager.Ins.Spawn(PoolerTarget.NONE, PoolIds.Coin, new System.Numerics.Vector2(-8, 0))!.GetComponent<Money>()!.Trigger();
        manager.CurLife = 1;
        var hero = manager.Player!;
        hero.TakeDamage(hero.CurHp + 1f);
        host.Run(1f);
        return Assert.IsType<GameoverDialog>(DialogController.Ins.current);
    }

    private static string Shown(Text? text) => text!.Value;

    [Fact]
    public void The_game_over_dialog_sums_up_the_run_and_marks_the_first_bests()
    {
        using var game = new GameHost();
        // Read from the coin's template, so the expected sum follows a change of its value.
        var coinValue = PoolersManager.Ins.GetTemplate(PoolerTarget.NONE, PoolIds.Coin)!.GetComponent<Money>()!.Bonus;

        var dialog = PlayScriptedRun(game, 65.5f, kills: 3, coinPickups: 2);

        // 65.5 seconds are cut to 65, shown as 01:05. The second run after the death must not
        // count, or this would read 01:06.
        Assert.Equal("01:05", Shown(dialog.timeValue));
        Assert.Equal("3", Shown(dialog.killsValue));
        Assert.Equal(GameManager.Ins.Player!.CurStats!.level.ToString(), Shown(dialog.levelValue));
        Assert.Equal((2 * coinValue).ToString(), Shown(dialog.coinsValue));
        // No earlier run exists, so each of these values is a first best.
        Assert.True(dialog.timeBest!.ActiveSelf);
        Assert.True(dialog.killsBest!.ActiveSelf);
        Assert.True(dialog.levelBest!.ActiveSelf);
        Assert.Equal(65, PersonalBests.LongestRun);
        Assert.Equal(3, PersonalBests.MostKills);
    }

    [Fact]
    public void Records_survive_a_restart_are_never_lowered_and_show_on_the_home_screen()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var first = new GameHost(folder: folder))
        {
            PlayScriptedRun(first, 40.5f, kills: 5, coinPickups: 0);
            first.Host.Step();
        }
        using (var second = new GameHost(folder: folder))
        {
            Assert.Equal(40, PersonalBests.LongestRun);
            Assert.Equal(5, PersonalBests.MostKills);
            var line = HomeInput.Home().Named("Bests").GetComponent<Text>()!.Value;
            Assert.Contains("00:40", line);
            Assert.Contains("5", line);

            // Ten seconds stay below the stored 40, while 7 kills beat 5, so just one of the two
            // marks may show, and the time record must remain 40.
            var dialog = PlayScriptedRun(second, 10f, kills: 7, coinPickups: 0);
            Assert.False(dialog.timeBest!.ActiveSelf);
            Assert.True(dialog.killsBest!.ActiveSelf);
            second.Host.Step();
        }
        using var third = new GameHost(folder: folder);
        Assert.Equal(40, PersonalBests.LongestRun);
        Assert.Equal(7, PersonalBests.MostKills);
    }

    [Fact]
    public void The_hud_clock_shows_the_time_into_the_run_and_stands_still_in_a_pause()
    {
        using var game = new GameHost();
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        var clock = game.Host.Runtime.FindActive<RunClockLabel>()!.label!;
        game.Host.Run(75.2f);
        Assert.Equal("01:15", clock.Value);

        DialogController.Ins.ShowDialog(DialogType.Pause, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        // Had these ten seconds counted, the clock would read 01:25.
        game.Host.Run(10f);
        Assert.Equal("01:15", clock.Value);
    }
}
