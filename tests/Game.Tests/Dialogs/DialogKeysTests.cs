/*
 * Sends key presses to the pause, game over and settings dialogs and reads the outcome mainly from
 * the DialogPadFocus of the dialog on top. PausedFight brings up the pause window, and
 * PressShiftTab holds a modifier around a key press. The rules checked are that the first key only
 * reveals the frame, that Enter needs the frame to be visible, and that a dialog's own shortcuts
 * win over the focus.
 */
using Engine;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>The arrow keys, Tab and Enter work a dialog's buttons for a player without a pad or a mouse.</summary>
public class DialogKeysTests
{
    /// <summary>
    /// Returns a running game with the pause window already popped in. The caller owns the host and
    /// has to dispose it.
    /// </summary>
    private static GameHost PausedFight()
    {
        var game = new GameHost();
        // Losing the window's focus during play can open a dialog too, so the window is focused
        // first and P alone brings one up.
        game.Host.Runtime.Window.SetFocused(true);
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        game.Host.Run(0.5f);
        game.Host.Press(Key.P);
        game.Host.Run(0.5f);
        Assert.IsType<PauseDialog>(DialogController.Ins.current);
        return game;
    }

    /// <summary>
    /// Looks up the current dialog on each call, so call it only once the wanted dialog is on top;
    /// with none showing it fails on null.
    /// </summary>
    private static DialogPadFocus FocusOfTop() => DialogController.Ins.current!.GetComponent<DialogPadFocus>()!;

    private static void PressShiftTab(GameHost game)
    {
        var input = game.Host.Runtime.Input;
        // Shift stays down for the whole Tab press. The step after its release lets the game see
        // the key up before the next key of a row.
        input.SetKey(Key.LeftShift, true);
        game.Host.Press(Key.Tab);
        input.SetKey(Key.LeftShift, false);
        game.Host.Step();
    }

    [Fact]
    public void The_first_arrow_shows_the_frame_on_the_first_button_the_next_moves_it_and_enter_presses_it()
    {
        using var game = PausedFight();
        var focus = FocusOfTop();
        Assert.False(focus.focusFrame!.SceneObject.ActiveInHierarchy);

        game.Host.Press(Key.Down);
        Assert.Equal("ResumeButton", focus.Focused!.Name);
        Assert.True(focus.focusFrame.SceneObject.ActiveInHierarchy);
        game.Host.Press(Key.Down);
        Assert.Equal("SettingsButton", focus.Focused!.Name);
        game.Host.Press(Key.Enter);
        game.Host.Run(0.5f);

        Assert.IsType<SettingDialog>(DialogController.Ins.current);
    }

    /// <summary>The first key of each row only shows the frame, on the first button.</summary>
    [Theory]
    [InlineData("Tab", "ResumeButton")]
    [InlineData("ShiftTab", "ResumeButton")]
    [InlineData("Tab Tab", "SettingsButton")]
    [InlineData("Tab Tab Tab Tab", "ResumeButton")]
    [InlineData("Tab ShiftTab", "HomeButton")]
    [InlineData("Down Down Down Up", "SettingsButton")]
    [InlineData("Down Down Down Down", "HomeButton")]
    public void Arrows_and_tab_walk_the_buttons_tab_wrapping_at_either_end(string keys, string focused)
    {
        using var game = PausedFight();
        // With the buttons Resume, Settings and Home, four Tabs show Resume, move to Settings and
        // Home, then wrap to Resume. Tab ShiftTab wraps backwards from Resume to Home, while a
        // fourth Down stays on Home because arrows stop at the end.
        foreach (var key in keys.Split(' '))
        {
            if (key == "ShiftTab") PressShiftTab(game);
            else game.Host.Press(Enum.Parse<Key>(key));
        }

        Assert.Equal(focused, FocusOfTop().Focused!.Name);
    }

    [Fact]
    public void Enter_does_nothing_until_a_key_has_shown_the_frame()
    {
        using var game = PausedFight();

        game.Host.Press(Key.Enter);
        // Gives a button pressed by mistake the time to close or replace the pause window before
        // the check.
        game.Host.Run(0.5f);

        Assert.IsType<PauseDialog>(DialogController.Ins.current);
    }

    [Fact]
    public void Held_arrows_in_a_paused_fight_leave_the_joystick_alone()
    {
        using var game = PausedFight();
        var stick = game.Host.Runtime.FindActive<RockerControll>()!;

        game.Host.Runtime.Input.SetKey(Key.Down, true);
        // The key is held over several steps, so a joystick that still read the arrows during the
        // pause would have time to move.
        game.Host.Step(10);

        Assert.False(stick.IsMove);
    }

    [Fact]
    public void A_dialog_s_own_enter_shortcut_wins_over_the_focused_button()
    {
        using var game = new GameHost();
        DialogController.Ins.ShowDialog(DialogType.Gameover, DialogShow.REPLACE_CURRENT);
        game.Host.Run(0.5f);
        var focus = FocusOfTop();

        game.Host.Press(Key.Right);
        game.Host.Press(Key.Right);
        Assert.Equal("QuitButton", focus.Focused!.Name);
        game.Host.Press(Key.Enter);

        // Had the focused Quit button taken the Enter, a quit would now be requested.
        Assert.False(game.Host.Runtime.QuitRequested);
        var gameover = focus.dialog!;
        // The dialog may still be hiding or already be destroyed; Exists is asked first so that
        // IsShowing is called only on a live one.
        Assert.False(gameover.Exists() && gameover.IsShowing());
    }

    [Fact]
    public void The_arrows_a_dialog_uses_for_its_tabs_still_turn_the_tabs()
    {
        using var game = new GameHost();
        game.Host.Press(Key.O);
        game.Host.Run(0.5f);
        var settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        var focus = FocusOfTop();

        game.Host.Press(Key.Right);

        // The press is spent on turning the tab, so the same key must not also reveal the frame.
        Assert.Equal(1, settings.currentTab);
        Assert.False(focus.focusFrame!.SceneObject.ActiveInHierarchy);
    }
}
