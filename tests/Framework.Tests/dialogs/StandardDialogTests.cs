/*
 * Checks the standard dialogs from opening to closing: which callback runs, whether the dialog
 * object is gone afterwards, and what reaches the saved document. Each test makes its own
 * StandardDialogRig, opens a dialog through the controller, settles, presses a button by calling
 * its handler or taps Escape, and settles again before asserting. The second wait matters because
 * closing plays a pop-out before the object's absence is checked. Saved values are read back by
 * parsing Prefs.gameData, not just from GameData.
 */
using System.Text.Json;
using Engine;
using Engine.UI;

namespace Tarn.Tests.dialogs;

public class StandardDialogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_yes_no_answer_runs_only_its_own_callback_and_closes_the_question(bool answerYes)
    {
        using var rig = new StandardDialogRig();
        var yes = 0;
        var no = 0;
        // Each callback has its own counter, so a wrong callback and a callback run twice both
        // show up in the checks below.
        rig.Controller.ShowYesNoDialog("Sell?", "Sell the gun for 40 coins?", () => yes++, () => no++, DialogShow.REPLACE_CURRENT);
        rig.Settle();
        var dialog = Assert.IsType<YesNoDialog>(rig.Controller.current);
        Assert.Equal("Sell?", dialog.title!.GetComponent<Text>()!.Value);
        Assert.Equal("Sell the gun for 40 coins?", dialog.message!.GetComponent<Text>()!.Value);

        if (answerYes) dialog.OnYesClick();
        else dialog.OnNoClick();
        // The pop-out takes 0.2 s and this waits 0.5 s, so the dialog must be destroyed by the
        // time Exists is checked.
        rig.Settle();

        Assert.Equal(answerYes ? 1 : 0, yes);
        Assert.Equal(answerYes ? 0 : 1, no);
        Assert.False(dialog.Exists());
        Assert.False(rig.Controller.IsDialogShowing());
    }

    [Fact]
    public void The_ok_button_runs_its_callback_and_closes_and_a_question_without_callbacks_still_closes()
    {
        using var rig = new StandardDialogRig();
        var ok = 0;
        rig.Controller.ShowOkDialog("Saved", "Your progress is safe.", () => ok++, DialogShow.REPLACE_CURRENT);
        rig.Settle();
        var message = Assert.IsType<OkDialog>(rig.Controller.current);
        Assert.Equal("Your progress is safe.", message.message!.GetComponent<Text>()!.Value);
        message.OnOkClick();
        rig.Settle();
        Assert.Equal(1, ok);
        Assert.False(message.Exists());

        // Both callbacks are null here, and pressing No must still close the question without
        // throwing.
        rig.Controller.ShowYesNoDialog("Title", "Text", null, null, DialogShow.REPLACE_CURRENT);
        rig.Settle();
        var question = Assert.IsType<YesNoDialog>(rig.Controller.current);
        question.OnNoClick();
        rig.Settle();
        Assert.False(question.Exists());
    }

    [Fact]
    public void A_message_asked_of_a_template_of_another_kind_is_not_shown_and_says_why()
    {
        using var rig = new StandardDialogRig();
        // Puts the yes/no template in the Ok slot, so the request below finds a dialog that is not
        // an OkDialog.
        rig.Controller.baseDialogs[(int)DialogType.Ok] = rig.Controller.baseDialogs[(int)DialogType.YesNo];
        // Emptied after the setup so that the warning found below must come from the request
        // itself.
        Log.Clear();

        rig.Controller.ShowOkDialog("Title", "Text", null, DialogShow.REPLACE_CURRENT);
        rig.Settle();

        Assert.False(rig.Controller.IsDialogShowing());
        Assert.Contains(Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("OkDialog"));
        // No clone of the wrong kind may be left in the scene. The yes/no template itself exists
        // all along, so this check also relies on templates not being listed in Runtime.Objects.
        Assert.DoesNotContain(rig.Host.Runtime.Objects, obj => obj.GetComponent<YesNoDialog>() is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_question_ends_the_app_on_yes_and_goes_on_on_no_whatever_was_stored_before(bool answerYes)
    {
        using var rig = new StandardDialogRig();
        var stored = 0;
        // GetDialog hands out the dialog before it is shown, which leaves room to store callbacks
        // that showing or answering must then ignore.
        var dialog = (QuitGameDialog)rig.Controller.GetDialog(DialogType.QuitGame)!;
        dialog.onYesClick = () => stored++;
        dialog.onNoClick = () => stored++;
        rig.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        rig.Settle();

        if (answerYes) dialog.OnYesClick();
        else dialog.OnNoClick();
        rig.Settle();

        Assert.Equal(answerYes, rig.Host.Runtime.QuitRequested);
        // Both callbacks raise the same counter, so a single zero proves that neither ran,
        // whichever button was pressed.
        Assert.Equal(0, stored);
        Assert.False(dialog.Exists());
        Assert.False(rig.Controller.IsDialogShowing());
    }

    [Fact]
    public void The_back_key_on_the_first_scene_asks_to_quit_and_a_second_press_takes_the_question_away()
    {
        using var rig = new StandardDialogRig();
        new SceneObject("FirstScene").AddComponent<FirstSceneController>();
        // Gives the new controller a frame before the key press, so that it is already running
        // when Escape arrives.
        rig.Host.Step();

        rig.PressEscape();
        rig.Settle();
        var question = Assert.IsType<QuitGameDialog>(rig.Controller.current);
        Assert.Equal(1, rig.Controller.OpenDialogCount);

        // The same key now has to dismiss the question. QuitRequested staying false below shows
        // that dismissing it counts as a No.
        rig.PressEscape();
        rig.Settle();

        Assert.False(question.Exists());
        Assert.False(rig.Controller.IsDialogShowing());
        Assert.False(rig.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void The_back_key_leaves_an_open_dialog_to_close_itself_instead_of_asking_to_quit()
    {
        using var rig = new StandardDialogRig();
        new SceneObject("FirstScene").AddComponent<FirstSceneController>();
        rig.Controller.ShowOkDialog("Title", "Text", null, DialogShow.REPLACE_CURRENT);
        rig.Settle();

        rig.PressEscape();
        rig.Settle();

        Assert.False(rig.Controller.IsDialogShowing());
        // The key must be used up by the open dialog. Had the scene controller reacted to the same
        // press, a quit question would be found here.
        Assert.DoesNotContain(rig.Host.Runtime.Objects, obj => obj.GetComponent<QuitGameDialog>() is not null);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_yes_to_the_rating_question_is_saved(bool answerYes, int rated)
    {
        using var rig = new StandardDialogRig();
        // This kind has no slot in the controller, so it is cloned directly and shown by passing
        // the instance.
        var dialog = rig.CloneOf<RateDialog>();
        var answered = 0;
        dialog.onYesClick = () => answered++;
        dialog.onNoClick = () => answered++;
        rig.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        rig.Settle();

        if (answerYes) dialog.OnYesClick();
        else dialog.OnNoClick();
        rig.Settle();

        // One counter serves both callbacks, so the expected value is 1 for either answer, unlike
        // the quit question, where stored callbacks are not run.
        Assert.Equal(1, answered);
        Assert.False(dialog.Exists());
        Assert.Equal(rated, GameData.Ins.userRated);
        // Checks the stored text as well as the object in memory, since a changed field that was
        // not written would pass the line above.
        using var saved = JsonDocument.Parse(Prefs.gameData);
        Assert.Equal(rated, saved.RootElement.GetProperty("use_rated").GetInt32());
    }

    [Fact]
    public void The_settings_sliders_start_at_the_playing_volumes_and_a_move_is_heard_at_once_but_saved_only_on_close()
    {
        using var rig = new StandardDialogRig();
        // Two different volumes are used so that sliders wired to each other's source would fail
        // the checks.
        rig.Audio.musicVolume = 0.3f;
        rig.Audio.sfxVolume = 0.8f;
        // A copy of the stored text from before opening; comparing against it at the end catches a
        // write caused by opening or by moving a slider.
        var savedBefore = Prefs.gameData;

        var dialog = rig.OpenSettings();
        Assert.Equal(0.3f, dialog.musicSlider!.Value);
        Assert.Equal(0.8f, dialog.soundSlider!.Value);

        dialog.musicSlider.Value = 0.6f;
        dialog.soundSlider.Value = 0.25f;

        // No frame is stepped between the moves and these checks, so the change has to reach the
        // audio controller, its sources and GameData within the setter call.
        Assert.Equal(0.6f, rig.Audio.musicVolume);
        Assert.Equal(0.6f, rig.Audio.musicAus!.Volume);
        Assert.Equal(0.25f, rig.Audio.sfxVolume);
        Assert.Equal(0.25f, rig.Audio.sfxAus!.Volume);
        Assert.Equal(0.6f, GameData.Ins.musicVol);
        Assert.Equal(0.25f, GameData.Ins.soundVol);
        Assert.Equal(savedBefore, Prefs.gameData);
    }

    public enum Closing { SaveButton, BackKey, ReplacingDialog }

    [Theory]
    [InlineData(Closing.SaveButton)]
    [InlineData(Closing.BackKey)]
    [InlineData(Closing.ReplacingDialog)]
    public void Every_way_of_closing_the_settings_saves_the_new_volumes(Closing closing)
    {
        using var rig = new StandardDialogRig();
        var dialog = rig.OpenSettings();
        dialog.musicSlider!.Value = 0.55f;
        dialog.soundSlider!.Value = 0.15f;

        switch (closing)
        {
            case Closing.SaveButton: dialog.Save(); break;
            case Closing.BackKey: rig.PressEscape(); break;
            case Closing.ReplacingDialog:
                // Showing another dialog with REPLACE_CURRENT closes the settings without any call
                // on them, and the volumes must be saved on that path too.
                rig.Controller.ShowOkDialog("Title", "Text", null, DialogShow.REPLACE_CURRENT);
                break;
        }
        rig.Settle();

        Assert.False(dialog.Exists());
        using var saved = JsonDocument.Parse(Prefs.gameData);
        // Compared to five decimals because the volume starts as a float: 0.55f widened to double
        // is not exactly 0.55.
        Assert.Equal(0.55, saved.RootElement.GetProperty("music_volume").GetDouble(), 5);
        Assert.Equal(0.15, saved.RootElement.GetProperty("sound_volume").GetDouble(), 5);
    }

    [Fact]
    public void Settings_without_sliders_still_open_and_save_on_close()
    {
        using var rig = new StandardDialogRig();
        var template = (SettingDialog)rig.Controller.baseDialogs[(int)DialogType.Settings]!;
        // The sliders are removed from the template before opening, so the clone is made without
        // them.
        template.musicSlider = null;
        template.soundSlider = null;
        var dialog = rig.OpenSettings();
        // Set after the dialog has opened and with no slider to do it, so finding 0.42 in the
        // stored text shows that closing wrote the current values.
        GameData.Ins.musicVol = 0.42f;

        dialog.Close();
        rig.Settle();

        Assert.False(dialog.Exists());
        using var saved = JsonDocument.Parse(Prefs.gameData);
        Assert.Equal(0.42, saved.RootElement.GetProperty("music_volume").GetDouble(), 5);
    }
}
