/*
 * Checks what a fight does when its window loses the focus or is minimised: it pauses with the
 * settings open, and outside a fight nothing happens. The tests set the window's state, step the
 * host so that the game can respond, and read the outcome from DialogController and the static
 * Time. FightingWithFocus gives the window the focus before the fight, because only a window that
 * had it can lose it.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Input;

public class FocusPauseTests
{
    [Fact]
    public void Losing_the_focus_mid_fight_pauses_with_the_settings_open_and_closing_them_plays_on()
    {
        using var game = FightingWithFocus();
        var host = game.Host;
        var window = host.Runtime.Window;

        window.SetFocused(false);
        host.Step();
        Assert.IsType<SettingDialog>(DialogController.Ins.current);
        Assert.Equal(0f, Time.TimeScale);
        // Scaled time has to stand still through the two seconds that follow, which shows that the
        // pause holds beyond its first frame.
        var paused = Time.ScaledTime;
        host.Run(2f);
        Assert.Equal(paused, Time.ScaledTime);
        // Coming back does not close the window by itself, and losing the focus again opens no second one.
        window.SetFocused(true);
        host.Step();
        window.SetFocused(false);
        host.Run(0.5f);
        Assert.Equal(1, DialogController.Ins.OpenDialogCount);

        Press(host, Key.Escape);
        host.Run(0.5f);
        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.PLAYING, GameManager.Ins.state);
    }

    [Fact]
    public void On_the_home_screen_losing_the_focus_opens_nothing()
    {
        using var game = new GameHost();
        var host = game.Host;
        // The focus is given first, so that the home screen sees a real loss and not a window that
        // never had it.
        host.Runtime.Window.SetFocused(true);
        host.Step();

        host.Runtime.Window.SetFocused(false);
        host.Run(0.5f);

        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_has_lost_nothing()
    {
        using var game = new GameHost();
        var host = game.Host;
        GameManager.Ins.PlayGame();
        host.Step();

        // The window was never focused in this test, so this is no change from focused to
        // unfocused and must not pause the fight.
        host.Runtime.Window.SetFocused(false);
        host.Run(0.5f);

        Assert.False(DialogController.Ins.IsDialogShowing());
    }

    [Fact]
    public void Minimising_mid_fight_stops_the_game_and_coming_back_finds_it_paused_with_the_settings_open()
    {
        using var game = FightingWithFocus();
        var host = game.Host;
        var window = host.Runtime.Window;
        var real = Time.RealTimeSinceStartup;
        var frames = Time.FrameCount;

        window.SetMinimized(true);
        window.SetFocused(false);
        // A minimised window runs no frames: real time and the frame count stay where they were,
        // and no dialog has opened yet.
        host.Run(3f);
        Assert.Equal(real, Time.RealTimeSinceStartup);
        Assert.Equal(frames, Time.FrameCount);
        Assert.False(DialogController.Ins.IsDialogShowing());

        window.SetMinimized(false);
        // The focus has not been given back, so the first frame after the window returns has to
        // notice the loss and pause at once.
        host.Step();
        Assert.Equal(frames + 1, Time.FrameCount);
        Assert.IsType<SettingDialog>(DialogController.Ins.current);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Focus_lost_under_a_level_up_pop_up_pauses_with_the_settings_once_the_pop_up_has_gone_unless_it_came_back(bool cameBack)
    {
        using var game = FightingWithFocus();
        var host = game.Host;
        var window = host.Runtime.Window;
        var hero = GameManager.Ins.Player!;
        // The hero may have earned experience in the first second, so only the missing part is
        // added: with 30 of 100 that is 70.
        hero.AddXp(hero.CurStats!.levelUpXp - hero.CurStats.xp);
        host.Run(1.1f);
        Assert.IsType<PopupDialog>(DialogController.Ins.current);

        window.SetFocused(false);
        // One frame passes without the focus, so the game gets to see the loss before the focus
        // can come back.
        host.Step();
        if (cameBack) window.SetFocused(true);
        // The pop-up closes by itself after three seconds.
        host.Run(4f);

        // The pop-up holds the pause back while it is open. Once it has gone, the settings open
        // only if the focus is still away.
        if (cameBack)
        {
            Assert.False(DialogController.Ins.IsDialogShowing());
            Assert.Equal(1f, Time.TimeScale);
        }
        else
        {
            Assert.IsType<SettingDialog>(DialogController.Ins.current);
            Assert.Equal(0f, Time.TimeScale);
        }
    }

    /// <summary>A second into a fight, in a window that has the focus.</summary>
    private static GameHost FightingWithFocus()
    {
        var game = new GameHost();
        game.Host.Runtime.Window.SetFocused(true);
        GameManager.Ins.PlayGame();
        game.Host.Run(1f);
        return game;
    }

    private static void Press(HeadlessHost host, Key key) => host.Press(key);
}
