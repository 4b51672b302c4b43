/*
 * Checks that a shortcut key acts only when its button is not covered by a dialog or its dimming.
 * Each test presses keys on a headless host and then looks at the game state or at which dialog is
 * active.
 */
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

public class CoveredShortcutTests
{
    /// <summary>
    /// The half second after the tap gives a dialog time to open or close before the next key.
    /// </summary>
    private static void Press(GameHost game, Key key)
    {
        game.Host.Tap(key);
        game.Host.Run(0.5f);
    }

    /// <summary>Keys that open something on the home screen, then the play key, whose button now lies under a dialog.</summary>
    [Theory]
    [InlineData(Key.Escape, DialogType.QuitGame)]
    [InlineData(Key.O, DialogType.Settings)]
    public void The_play_key_does_nothing_while_a_dialog_covers_the_home_screen(Key opener, DialogType opened)
    {
        using var game = new GameHost();
        Press(game, opener);
        Assert.True(DialogController.Ins.IsDialogShowing(opened));

        Press(game, Key.Enter);

        Assert.Equal(GameState.BEGUN, GameManager.Ins.state);
        Assert.True(DialogController.Ins.IsDialogShowing(opened));
    }

    /// <summary>The dimming stays for the hide animation of a pop-up closed early, and goes with it.</summary>
    [Fact]
    public void The_upgrade_key_does_nothing_under_the_dimming_of_a_pop_up_closed_early_and_works_once_it_is_gone()
    {
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        game.Host.Step();
        var hero = GameManager.Ins.Player!;
        // A full level's worth of experience is added, and 1.1 seconds pass before the pop-up is
        // looked for.
        hero.AddXp(hero.CurStats!.levelUpXp);
        game.Host.Run(1.1f);
        Assert.NotNull(game.Host.Runtime.FindActive<PopupDialog>());

        // Escape is held for one step instead of going through Press, whose half second would let
        // the dimming vanish. The first U thus falls under it; the run after that U lets it go,
        // and the second U works.
        game.Host.Runtime.Input.SetKey(Key.Escape, true);
        game.Host.Step();
        game.Host.Runtime.Input.SetKey(Key.Escape, false);
        Press(game, Key.U);
        Assert.Null(game.Host.Runtime.FindActive<GunUpgradeDialog>());

        Press(game, Key.U);
        Assert.NotNull(game.Host.Runtime.FindActive<GunUpgradeDialog>());
    }

    [Fact]
    public void A_shortcut_whose_button_lies_open_still_presses_it()
    {
        using var game = new GameHost();

        Press(game, Key.Enter);

        Assert.Equal(GameState.PLAYING, GameManager.Ins.state);
    }
}
