/*
 * Drives the how-to-play dialog through simulated keys and clicks in a headless game, then reads
 * the page index, marks and arrows back from the scene. Each test starts its own host, opens the
 * dialog with H and runs half a second before touching DialogController's current dialog.
 */
using Engine.Input;

namespace Tarn.Brawlet.Tests.Home;

public class HowToPlayTests
{
    [Fact]
    public void H_opens_the_pages_the_arrow_keys_turn_them_with_the_marks_and_the_back_key_closes_them()
    {
        using var game = new GameHost();
        var host = game.Host;

        host.Press(Key.H);
        host.Run(0.5f);
        var dialog = DialogController.Ins.current!;
        Assert.Equal(DialogType.HowToPlay, dialog.dialogType);
        var pager = dialog.SceneObject.GetComponentInChildren<SnapScrollRect>()!;
        Assert.Equal(4, pager.screens);

        // Right and D both turn forward, so two presses lead from page 0 to page 2.
        host.Press(Key.Right);
        host.Press(Key.D);
        host.Run(1f);
        Assert.Equal(2, pager.index);
        Assert.Equal(new[] { false, false, true, false }, Enumerable.Range(0, 4).Select(i => dialog.SceneObject.Named("Mark" + i).Named("On").ActiveSelf));
        // One second is enough for the slide to the page to have ended.
        Assert.False(pager.lerp);

        // Four presses from page 2 must stop at the last page, 3, and not wrap round to 0.
        for (var i = 0; i < 4; i++) host.Press(Key.Right);
        Assert.Equal(3, pager.index);
        dialog.SceneObject.Click("PreviousPage");
        Assert.Equal(2, pager.index);

        host.Press(Key.Escape);
        host.Run(0.5f);
        Assert.False(DialogController.Ins.IsDialogShowing());
        // The Escape that closes the dialog must not also count as a request to quit.
        Assert.False(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Only_the_arrows_that_lead_to_a_page_are_shown()
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Press(Key.H);
        host.Run(0.5f);
        var dialog = DialogController.Ins.current!.SceneObject;
        // Looks the buttons up again at each call, so every assertion sees the state after the
        // latest step.
        bool[] Arrows() => [dialog.Named("PreviousPage").ActiveSelf, dialog.Named("NextPage").ActiveSelf];

        Assert.Equal([false, true], Arrows());
        host.Press(Key.Right);
        host.Step();
        Assert.Equal([true, true], Arrows());
        // Two more presses go from page 1 to page 3, the last, where the next arrow has to vanish.
        host.Press(Key.Right);
        host.Press(Key.Right);
        host.Step();
        Assert.Equal([true, false], Arrows());
        dialog.Click("PreviousPage");
        host.Step();
        Assert.Equal([true, true], Arrows());
    }
}
