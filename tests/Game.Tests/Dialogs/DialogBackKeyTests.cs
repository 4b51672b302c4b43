/*
 * Drives dialogs in a hosted game with key and pad presses, then checks which dialog is left on
 * top and how fast time runs. One theory takes eight dialog types through a single press each; the
 * other opens the settings over the pause window and peels off one layer per press. Both put in an
 * empty spawner list before play starts and connect the pad before its button is used.
 */
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>Escape on the keyboard and Back on the pad close the dialog on top, whichever one it is.</summary>
public class DialogBackKeyTests
{
    public static TheoryData<DialogType, bool> Cases()
    {
        var rows = new TheoryData<DialogType, bool>();
        // Eight types times two devices give sixteen rows. A new dialog type is tested here only
        // once it is added to this list.
        foreach (var type in new[] { DialogType.Ok, DialogType.YesNo, DialogType.QuitGame, DialogType.Settings, DialogType.GunUpgrade,
                     DialogType.Skills, DialogType.HowToPlay, DialogType.Pause })
        foreach (var pad in new[] { false, true })
            rows.Add(type, pad);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_back_key_closes_the_dialog_on_top_and_play_goes_on(DialogType type, bool pad)
    {
        using var game = new GameHost();
        var host = game.Host;
        if (pad) host.Runtime.Input.Pad.Connect("Test Pad");
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        host.Run(0.2f);
        DialogController.Ins.ShowDialog((int)type);
        host.Run(0.5f);
        Assert.Equal(type, DialogController.Ins.current!.dialogType);

        if (pad) host.Press(PadButton.Back);
        else host.Press(Key.Escape);
        host.Run(0.5f);

        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_the_settings_opened_from_the_pause_window_and_then_the_pause_window(bool pad)
    {
        using var game = new GameHost();
        var host = game.Host;
        if (pad) host.Runtime.Input.Pad.Connect("Test Pad");
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        host.Run(0.2f);
        DialogController.Ins.ShowDialog((int)DialogType.Pause);
        host.Run(0.5f);
        ((PauseDialog)DialogController.Ins.current!).OpenSettings();
        host.Run(0.5f);

        if (pad) host.Press(PadButton.Back);
        else host.Press(Key.Escape);
        host.Run(0.5f);
        Assert.IsType<PauseDialog>(DialogController.Ins.current);
        // Time must still stand at 0: closing the settings uncovers the pause window, which goes
        // on holding the game, so only the second press may bring the scale back to 1.
        Assert.Equal(0f, Engine.Time.TimeScale);
        if (pad) host.Press(PadButton.Back);
        else host.Press(Key.Escape);
        host.Run(0.5f);

        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Engine.Time.TimeScale);
    }
}
