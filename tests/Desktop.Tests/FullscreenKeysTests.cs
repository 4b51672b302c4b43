/*
 * Feeds key presses into a fresh InputState and checks both the toggle answer and what is left for
 * the game to see.
 */
using Engine.Input;

namespace Brawlet.Desktop.Tests;

public class FullscreenKeysTests
{
    [Theory]
    [InlineData(Key.F11, null, true, false)]
    [InlineData(Key.Enter, Key.LeftAlt, true, false)]
    [InlineData(Key.Enter, Key.RightAlt, true, false)]
    // Enter alone is the game's: it plays, it is no window key.
    [InlineData(Key.Enter, null, false, true)]
    [InlineData(Key.Space, Key.LeftAlt, false, false)]
    public void F11_or_alt_enter_toggle_fullscreen_and_the_game_does_not_see_that_enter(Key pressed, Key? held, bool toggles, bool gameSeesEnter)
    {
        var input = new InputState();
        if (held is { } modifier) input.SetKey(modifier, true);
        input.SetKey(pressed, true);

        // This must run before the Enter check below, because taking Alt+Enter also hides that
        // Enter from the game.
        Assert.Equal(toggles, FullscreenKeys.TakeToggle(input));
        Assert.Equal(gameSeesEnter, input.WentDown(Key.Enter));
    }
}
