/*
 * Checks that time stays stopped when one pausing dialog follows another whose timer is still
 * running. The test levels up the hero to raise the timed pop-up, closes it early with Escape,
 * brings up a second dialog through Open and runs past the pop-up's time. Only closing that second
 * dialog may start time again.
 */
using Engine;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

public class PauseHandoverTests
{
    public enum Pauser { GunUpgrade, SettingsOnLostFocus }

    private static void Press(GameHost game, Key key) => game.Host.Press(key);

    private static Dialog Open(GameHost game, Pauser pauser)
    {
        var runtime = game.Host.Runtime;
        if (pauser == Pauser.GunUpgrade)
        {
            DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
            return runtime.FindActive<GunUpgradeDialog>()!;
        }
        // It is the change to unfocused that opens the dialog, so the caller must have focused the
        // window earlier; the step lets the game notice.
        runtime.Window.SetFocused(false);
        game.Host.Step();
        return DialogController.Ins.current!;
    }

    /// <summary>The pop-up is closed early; another dialog that holds the game still is open when the pop-up's time is up.</summary>
    [Theory]
    [InlineData(Pauser.GunUpgrade)]
    [InlineData(Pauser.SettingsOnLostFocus)]
    public void The_level_up_pop_up_does_not_restart_time_under_another_pausing_dialog(Pauser pauser)
    {
        using var game = new GameHost();
        game.Host.Runtime.Window.SetFocused(true);
        GameManager.Ins.PlayGame();
        game.Host.Step();
        var hero = GameManager.Ins.Player!;
        // Grants the full amount for a level, so the level-up does not depend on experience gained
        // before.
        hero.AddXp(hero.CurStats!.levelUpXp);
        game.Host.Run(1.1f);
        var popup = game.Host.Runtime.FindActive<PopupDialog>()!;
        Assert.Equal(0f, Time.TimeScale);

        Press(game, Key.Escape);
        Assert.False(popup.IsShowing());
        var other = Open(game, pauser);
        Assert.True(other.IsShowing());
        game.Host.Run(3.5f);

        Assert.True(other.IsShowing());
        Assert.Equal(0f, Time.TimeScale);

        other.Close();
        game.Host.Run(0.5f);
        Assert.False(other.Exists());
        Assert.Equal(1f, Time.TimeScale);
    }
}
