/*
 * Opens the quit question with Escape and answers it with a second Escape, once in a fight and
 * once on the home screen. Each time it checks that time runs again afterwards, with waits that
 * let the animations finish.
 */
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

public class QuitQuestionTests
{
    private static void Press(GameHost game, Key key) => game.Host.Tap(key);

    [Fact]
    public void The_fight_holds_still_while_the_quit_question_is_open_and_goes_on_once_it_is_answered()
    {
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        game.Host.Run(2f);

        Press(game, Key.Escape);
        game.Host.Run(0.5f);
        Assert.True(DialogController.Ins.IsDialogShowing(DialogType.QuitGame));
        var heroAt = GameManager.Ins.Player!.Transform.Position;
        // Holding D would move the hero if the fight went on. It is released before the question
        // is answered, so no key is down when play resumes.
        game.Host.Runtime.Input.SetKey(Key.D, true);
        game.Host.Run(2f);
        game.Host.Runtime.Input.SetKey(Key.D, false);

        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.Equal(heroAt, GameManager.Ins.Player!.Transform.Position);

        Press(game, Key.Escape);
        game.Host.Run(1f);
        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void The_quit_question_on_the_home_screen_leaves_time_running_once_it_is_answered()
    {
        using var game = new GameHost();
        game.Host.Run(1f);

        Press(game, Key.Escape);
        game.Host.Run(0.5f);
        Press(game, Key.Escape);
        game.Host.Run(1f);

        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Engine.Time.TimeScale);
        // Starting a game with Enter shows that the home screen answers to keys again after the
        // question has closed.
        Press(game, Key.Enter);
        game.Host.Run(0.5f);
        Assert.Equal(GameState.PLAYING, GameManager.Ins.state);
    }
}
