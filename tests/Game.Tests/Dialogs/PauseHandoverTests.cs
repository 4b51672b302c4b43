using Engine;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

public class PauseHandoverTests
{
    private static void Press(GameHost game, Key key)
    {
        game.Host.Runtime.Input.SetKey(key, true);
        game.Host.Step();
        game.Host.Runtime.Input.SetKey(key, false);
        game.Host.Step();
    }

    [Fact]
    public void The_level_up_pop_up_does_not_restart_time_under_the_gun_upgrade_dialog()
    {
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        game.Host.Step();
        var hero = GameManager.Ins.Player!;
        hero.AddXp(hero.CurStats!.levelUpXp);
        game.Host.Run(1.1f);
        var popup = game.Host.Runtime.FindActive<PopupDialog>()!;
        Assert.Equal(0f, Time.TimeScale);

        Press(game, Key.Escape);
        Assert.False(popup.IsShowing());
        DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
        var upgrade = game.Host.Runtime.FindActive<GunUpgradeDialog>()!;
        game.Host.Run(3.5f);

        Assert.True(upgrade.IsShowing());
        Assert.Equal(0f, Time.TimeScale);

        upgrade.Close();
        game.Host.Run(0.5f);
        Assert.False(upgrade.Exists());
        Assert.Equal(1f, Time.TimeScale);
    }
}
