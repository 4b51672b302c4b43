/*
 * Exercises the dialog controller through whole frames of a headless runtime: showing a second
 * dialog, closing, the back key, and the notices sent on opening and closing. Each test builds its
 * own DialogRig, opens dialogs from the rig's templates, then steps the host so that animations
 * and delayed work can happen before the checks. Lengths of time are written in terms of the rig's
 * 0.05 s frame and 0.2 s hide clip, so changing those constants moves the checks too. The rig's
 * Opened and Closed counters stand for the listeners.
 */
using Engine;

namespace Tarn.Tests.dialogs;

public class DialogControllerTests
{
    /// <summary>What becomes of the open dialog when a second one is shown in each mode.</summary>
    [Theory]
    [InlineData(DialogShow.DONT_SHOW_IF_OTHERS_SHOWING, true, true, false, 1, 1)]
    [InlineData(DialogShow.REPLACE_CURRENT, false, false, true, 1, 2)]
    [InlineData(DialogShow.STACK, false, false, true, 2, 2)]
    [InlineData(DialogShow.OVER_CURRENT, true, true, true, 2, 2)]
    public void A_second_dialog_treats_the_open_one_by_its_show_mode(
        DialogShow option, bool firstActive, bool firstShowing, bool secondShown, int openCount, int openedCalls)
    {
        using var rig = new DialogRig();
        var first = rig.Open(DialogType.Ok);

        var second = rig.Controller.GetDialog(DialogType.YesNo)!;
        rig.Controller.ShowDialog(second, option);
        // The 0.3 s run outlasts the 0.2 s hide clip, so a replaced dialog is destroyed by the
        // time of the checks. That is why they ask Exists() before reading any state of a dialog.
        rig.Run(DialogRig.HideLength + 2 * DialogRig.Frame);

        Assert.Equal(firstActive, first.Exists() && first.SceneObject.ActiveSelf);
        Assert.Equal(firstShowing, first.Exists() && first.IsShowing());
        Assert.Equal(secondShown, second.Exists() && second.IsShowing());
        Assert.Equal(secondShown ? DialogType.YesNo : DialogType.Ok, rig.Controller.current!.dialogType);
        Assert.Equal(openCount, rig.Controller.OpenDialogCount);
        Assert.Equal(openedCalls, rig.Opened);
    }

    [Fact]
    public void Closing_a_stacked_dialog_shows_the_hidden_one_again_with_its_show_animation()
    {
        using var rig = new DialogRig();
        var first = rig.Open(DialogType.Ok);
        var second = rig.Open(DialogType.YesNo, DialogShow.STACK);
        Assert.False(first.SceneObject.ActiveSelf);

        second.Close();
        rig.Host.Step();

        Assert.Same(first, rig.Controller.current);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(first.IsShowing());
        Assert.Equal("Show", first.anim!.GetCurrentState(0).Name);
        // Three openings are counted: the first dialog, the stacked one, and the first again when
        // it returns.
        Assert.Equal(3, rig.Opened);
        Assert.Equal(1, rig.Controller.OpenDialogCount);
    }

    [Fact]
    public void The_back_key_closes_every_visible_dialog_but_not_a_hidden_one()
    {
        using var rig = new DialogRig();
        var hidden = rig.Open(DialogType.Ok);
        var under = rig.Open(DialogType.Settings, DialogShow.STACK);
        // OVER_CURRENT leaves the settings dialog visible below, while the earlier STACK has
        // hidden the Ok dialog, so one key press meets two visible dialogs and a hidden one.
        var over = rig.Open(DialogType.YesNo, DialogShow.OVER_CURRENT);
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.True(under.SceneObject.ActiveSelf);

        rig.PressEscape();

        Assert.False(over.IsShowing());
        Assert.False(under.IsShowing());
        Assert.True(hidden.IsShowing());
        Assert.Same(hidden, rig.Controller.current);
        Assert.Equal(1, rig.Controller.OpenDialogCount);
        // Closing only starts the hide clips; one second is ample for both to end and for their
        // objects to be destroyed.
        rig.Run(1f);
        Assert.False(over.Exists());
        Assert.False(under.Exists());
        Assert.True(hidden.Exists());
    }

    [Theory]
    [InlineData(true, DialogRig.HideLength + 0.1f)]
    [InlineData(false, 0.1f)]
    public void Closing_the_last_dialog_tells_the_listeners_after_the_hide_clip_and_a_tenth_of_a_second(bool withHideClip, float delay)
    {
        using var rig = new DialogRig(withHideClip);
        var dialog = rig.Open(DialogType.Ok);

        dialog.Close();
        // With the clip the delay is 0.3 s: nothing is told after 0.25 s, and the notice has come
        // once by 0.35 s. Without it the same two checks fall at 0.05 s and 0.15 s.
        rig.Run(delay - DialogRig.Frame);
        Assert.Equal(0, rig.Closed);
        rig.Run(2 * DialogRig.Frame);
        Assert.Equal(1, rig.Closed);
        Assert.False(dialog.Exists());
    }

    [Fact]
    public void While_paused_the_hide_animation_still_ends_in_destruction_but_the_closed_notice_waits()
    {
        using var rig = new DialogRig();
        var dialog = rig.Open(DialogType.Ok);
        // The rig's animators use unscaled time, so a zero time scale stops game time but not the
        // hide clip.
        Time.TimeScale = 0f;
        var completed = 0;
        dialog.onDialogCompleteClosed += () => completed++;

        dialog.Close();
        Assert.Equal("Hide", NextState(rig, dialog));
        rig.Run(DialogRig.HideLength + DialogRig.Frame);

        Assert.False(dialog.Exists());
        Assert.Equal(1, completed);
        rig.Run(1f);
        Assert.Equal(0, rig.Closed);
        Time.TimeScale = 1f;
        // The notice runs on game time, which stood still during the pause, so it is given the
        // full 0.2 s and 0.1 s again, plus one frame.
        rig.Run(DialogRig.HideLength + 0.1f + DialogRig.Frame);
        Assert.Equal(1, rig.Closed);
    }

    [Fact]
    public void Closing_during_the_show_animation_destroys_at_once_and_a_second_close_is_harmless()
    {
        using var rig = new DialogRig();
        var dialog = rig.Controller.GetDialog(DialogType.Ok)!;
        rig.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        // One frame of 0.05 s is half of the 0.1 s show clip, so the dialog is closed in the
        // middle of it.
        rig.Host.Step();
        Assert.Equal("Show", dialog.anim!.GetCurrentState(0).Name);

        dialog.Close();
        dialog.Close();
        rig.Host.Step();

        Assert.False(dialog.Exists());
        Assert.False(rig.Controller.IsDialogShowing());
        Assert.Equal(0, rig.Controller.OpenDialogCount);
    }

    [Fact]
    public void A_closing_dialog_no_longer_counts_as_showing_while_its_hide_animation_plays()
    {
        using var rig = new DialogRig();
        var dialog = rig.Open(DialogType.Ok);
        Assert.True(rig.Controller.IsDialogShowing(DialogType.Ok));
        Assert.False(rig.Controller.IsDialogShowing(DialogType.YesNo));

        rig.Controller.CloseDialog(DialogType.Ok);
        // A single frame leaves the 0.2 s hide clip running, so the object still exists although
        // it no longer counts as showing.
        rig.Host.Step();

        Assert.True(dialog.Exists());
        Assert.False(rig.Controller.IsDialogShowing(DialogType.Ok));
        Assert.False(rig.Controller.IsDialogShowing());
    }

    [Fact]
    public void A_replacement_shown_during_the_closed_notice_delay_keeps_the_notice_back()
    {
        using var rig = new DialogRig();
        rig.Open(DialogType.Ok);

        rig.Open(DialogType.YesNo, DialogShow.REPLACE_CURRENT);
        // One second is far beyond the 0.3 s after which the first dialog's closing would have
        // been told.
        rig.Run(1f);

        Assert.Equal(0, rig.Closed);
        Assert.True(rig.Controller.IsDialogShowing(DialogType.YesNo));
    }

    [Theory]
    [InlineData(DialogType.Gameover)]
    [InlineData((DialogType)42)]
    public void A_type_without_a_template_is_reported_and_shows_nothing(DialogType type)
    {
        using var rig = new DialogRig();
        // Counted before the calls, so that a dialog object left behind by a failed request would
        // show up as a difference.
        var objects = rig.Host.Runtime.Objects.Count;

        Assert.Null(rig.Controller.GetDialog(type));
        rig.Controller.ShowDialog(type, DialogShow.REPLACE_CURRENT);
        rig.Host.Step();

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(type.ToString(), StringComparison.Ordinal));
        Assert.Equal(objects, rig.Host.Runtime.Objects.Count);
        Assert.Equal(0, rig.Opened);
    }

    /// <summary>
    /// Steps one frame before reading the state on layer 0, as the animator takes up a trigger only
    /// when it is updated. That frame counts towards the clip it reports.
    /// </summary>
    private static string NextState(DialogRig rig, Dialog dialog)
    {
        rig.Host.Step();
        return dialog.anim!.GetCurrentState(0).Name;
    }
}
