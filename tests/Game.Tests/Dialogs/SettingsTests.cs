/*
 * Checks that volumes set in the settings window reach the audio and survive into the next game,
 * and that the quit question on the home screen opens, closes and answers as it should. The tests
 * tap keys on the headless host, let half a second run so that dialogs can open or close, and then
 * look at DialogController.Ins.current. Buttons of the quit question are found by name and invoked
 * directly. The controllers are reached through their static Ins, so a GameHost has to exist
 * before they are used.
 */
using System.Text.Json;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

public class SettingsTests
{
    [Fact]
    public void The_settings_button_opens_sliders_whose_moves_are_heard_at_once_and_kept_for_the_next_game()
    {
        using var game = new GameHost();
        var host = game.Host;
        var audio = AudioController.Ins;
        // Past the first run, so that the next game reads the saved document instead of starting a new one.
        host.Run(3.5f);

        Press(host, Key.O);
        host.Run(0.5f);
        var dialog = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        Assert.Equal(audio.musicVolume, dialog.musicSlider!.Value);
        Assert.Equal(audio.sfxVolume, dialog.soundSlider!.Value);

        dialog.musicSlider.Value = 0.7f;
        dialog.soundSlider.Value = 0.2f;
        // No frame runs between setting the slider and this check, so the slider's change handler
        // must set the source's volume right away.
        Assert.Equal(0.7f, audio.musicAus!.Volume);
        Assert.Equal(0.2f, audio.sfxAus!.Volume);

        Press(host, Key.Escape);
        host.Run(0.5f);
        Assert.False(dialog.Exists());
        // The saved document is read after the window has closed. A float 0.7 widened to double is
        // about 0.69999999, hence the comparison to five decimals.
        using (var saved = JsonDocument.Parse(Prefs.gameData))
            Assert.Equal(0.7, saved.RootElement.GetProperty("music_volume").GetDouble(), 5);

        // Volumes put back to their defaults must come back from the saved document with the next game.
        audio.musicVolume = 0.3f;
        // The same audio object is read again after the scene loads. Without this reset it would
        // still hold 0.7 and 0.2, and the checks would pass even if nothing were loaded.
        audio.sfxVolume = 1f;
        host.LoadScene(0);
        host.Step();
        Assert.Equal(0.7f, audio.musicVolume);
        Assert.Equal(0.2f, audio.sfxAus.Volume);
        Press(host, Key.O);
        host.Run(0.5f);
        var reopened = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        Assert.Equal(0.7f, reopened.musicSlider!.Value);
    }

    [Fact]
    public void The_back_key_on_the_home_screen_asks_to_quit_and_a_second_press_takes_the_question_away()
    {
        using var game = new GameHost();
        var host = game.Host;

        Press(host, Key.Escape);
        host.Run(0.5f);
        var question = Assert.IsType<QuitGameDialog>(DialogController.Ins.current);

        Press(host, Key.Escape);
        host.Run(0.5f);

        Assert.False(question.Exists());
        Assert.False(DialogController.Ins.IsDialogShowing());
        // The second press must count as taking the question back, not as a yes.
        Assert.False(host.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("YesButton", true)]
    [InlineData("NoButton", false)]
    public void The_quit_question_buttons_end_the_app_or_let_the_game_go_on(string buttonName, bool quits)
    {
        using var game = new GameHost();
        var host = game.Host;
        Press(host, Key.Escape);
        host.Run(0.5f);
        var question = Assert.IsType<QuitGameDialog>(DialogController.Ins.current);

        ButtonNamed(question, buttonName).OnClick.Invoke();
        host.Run(0.5f);

        Assert.Equal(quits, host.Runtime.QuitRequested);
        // Either answer has to close the question, whether or not the app is to quit.
        Assert.False(question.Exists());
    }

    [Fact]
    public void The_settings_button_does_nothing_while_the_quit_question_is_open()
    {
        using var game = new GameHost();
        var host = game.Host;
        Press(host, Key.Escape);
        host.Run(0.5f);

        Press(host, Key.O);
        host.Run(0.5f);

        Assert.IsType<QuitGameDialog>(DialogController.Ins.current);
        // The type check alone would miss a settings window opened underneath, so the count must
        // be one as well.
        Assert.Equal(1, DialogController.Ins.OpenDialogCount);
    }

    private static void Press(Engine.Hosting.HeadlessHost host, Key key) => host.Tap(key);

    /// <summary>
    /// Returns the first button below the dialog whose scene object has the name. It throws instead
    /// of returning null, so a renamed button fails with its name in the message.
    /// </summary>
    private static Button ButtonNamed(Dialog dialog, string name)
    {
        foreach (var button in dialog.SceneObject.GetComponentsInChildren<Button>())
            if (button.SceneObject.Name == name) return button;
        throw new InvalidOperationException($"The dialog has no button '{name}'.");
    }
}
