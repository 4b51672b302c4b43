/*
 * Opens one dialog from another, backs out, and checks that the lower dialog's focus frame is
 * still on the control that opened the upper one. Both tests keep the lower dialog's
 * DialogPadFocus from before the second dialog opens and ask the same object again afterwards.
 * Input goes through the host as key or pad presses, because the frame's place is the result of
 * those presses.
 */
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>A dialog that comes back from under another keeps the frame where the player left it.</summary>
public class StackedFocusTests
{
    [Theory]
    [InlineData(false, 1, "SettingsButton")]
    [InlineData(true, 1, "SettingsButton")]
    [InlineData(false, 2, "HomeButton")]
    [InlineData(true, 2, "HomeButton")]
    public void Backing_out_of_a_dialog_opened_from_the_pause_window_leaves_the_frame_on_the_button_that_opened_it(bool pad, int downs, string button)
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Runtime.Window.SetFocused(true);
        if (pad) host.Runtime.Input.Pad.Connect("Test Pad");
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        host.Run(0.5f);
        host.Press(Key.P);
        host.Run(0.5f);
        var pause = Assert.IsType<PauseDialog>(DialogController.Ins.current);
        var focus = pause.GetComponent<DialogPadFocus>()!;
        // From the keyboard the first arrow only brings up the frame on the first control. With a
        // pad it is there already, so the extra press is left out and downs means the same moves
        // for both.
        if (!pad) host.Press(Key.Down);
        for (var i = 0; i < downs; i++)
        {
            if (pad) host.Press(PadButton.DPadDown);
            else host.Press(Key.Down);
        }
        Assert.Equal(button, focus.Focused!.Name);
        if (pad) host.Press(PadButton.South);
        else host.Press(Key.Enter);
        host.Run(0.5f);
        Assert.NotSame(pause, DialogController.Ins.current);

        if (pad) host.Press(PadButton.Back);
        else host.Press(Key.Escape);
        // Looks at each of 30 frames, so a frame that jumps away during the closing animation and
        // then comes back is caught too.
        for (var frame = 0; frame < 30; frame++)
        {
            host.Step();
            Assert.Equal(button, focus.Focused?.Name);
        }

        Assert.Same(pause, DialogController.Ins.current);
        Assert.True(focus.focusFrame!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Closing_a_skill_s_upgrade_with_the_keyboard_leaves_the_frame_showing_on_its_tile_in_the_list()
    {
        using var game = new GameHost();
        var host = game.Host;
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = 5;
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        host.Run(0.2f);
        host.Press(Key.K);
        host.Run(0.5f);
        var list = Assert.IsType<SkillsDialog>(DialogController.Ins.current);
        var focus = list.GetComponent<DialogPadFocus>()!;
        host.Press(Key.Down);
        host.Press(Key.Right);
        // Kept as a reference, so the later check asks for this very tile and not one like it.
        var tile = focus.Focused;
        host.Press(Key.Enter);
        host.Run(0.5f);
        Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current);

        // These presses belong to the upgrade dialog, where they end on a button that closes it.
        // The covered list must not follow them, or its frame would leave the tile.
        host.Press(Key.Down);
        host.Press(Key.Right);
        host.Press(Key.Enter);
        host.Run(0.5f);

        Assert.Same(list, DialogController.Ins.current);
        Assert.Same(tile, focus.Focused);
        Assert.True(focus.focusFrame!.SceneObject.ActiveInHierarchy);
    }
}
