/*
 * Checks when a timed pop-up closes and which timer closes it. ShowPopup sets the delay and the
 * text through Init before it shows the dialog.
 */
using Engine;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

public class PopupDialogTests
{
    private const string Notice = "New Skill Unlocked";

    private static PopupDialog ShowPopup(float delay)
    {
        var popup = (PopupDialog)DialogController.Ins.GetDialog(DialogType.Popup)!;
        popup.Init(delay, null, Notice);
        DialogController.Ins.ShowDialog(popup, DialogShow.REPLACE_CURRENT);
        return popup;
    }

    [Fact]
    public void A_popup_shown_while_paused_closes_after_its_delay_in_real_time()
    {
        using var game = new GameHost();
        Time.TimeScale = 0f;

        var popup = ShowPopup(3f);
        Assert.Equal(Notice, popup.message!.GetComponent<Text>()!.Value);
        // Brackets the delay of 3 s: still showing at 2.9 s, closed at 3.1 s, although the time
        // scale is 0. The last 0.3 s leave room for the hide animation.
        game.Host.Run(2.9f);
        Assert.True(popup.IsShowing());
        game.Host.Run(0.2f);
        Assert.False(popup.IsShowing());
        game.Host.Run(0.3f);

        Assert.False(popup.Exists());
        Assert.False(DialogController.Ins.IsDialogShowing());
    }

    [Fact]
    public void A_replaced_popup_is_closed_by_its_successor_and_its_own_timer_closes_nothing()
    {
        using var game = new GameHost();
        var first = ShowPopup(3f);
        game.Host.Run(1f);

        var second = ShowPopup(3f);
        Assert.False(first.IsShowing());
        // At 3.5 s the first timer would have run out, while the second pop-up is only 2.5 s old.
        // Another 0.6 s brings that one to 3.1 s, past its own delay.
        game.Host.Run(2.5f);

        Assert.False(first.Exists());
        Assert.True(second.IsShowing());
        Assert.Same(second, DialogController.Ins.current);
        game.Host.Run(0.6f);
        Assert.False(second.IsShowing());
    }
}
