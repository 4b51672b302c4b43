using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// A window that loses the focus mid-fight pauses the game with the settings window open; the
/// fight goes on once that window has closed. On the home screen, or with a dialog already up,
/// nothing happens.
/// </summary>
public class FocusPause : Component
{
    protected override void OnFrame()
    {
        if (!Runtime.Current.Window.FocusLost || GameManager.Ins.state != GameState.PLAYING) return;
        var dialogs = DialogController.Ins;
        if (dialogs.IsDialogShowing()) return;
        var settings = dialogs.GetDialog(DialogType.Settings);
        if (!settings.Exists()) return;
        Time.TimeScale = 0f;
        settings.pausesWhileOpen = true;
        settings.onDialogCompleteClosed += Resume;
        dialogs.ShowDialog(settings, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
    }

    private static void Resume() => Time.TimeScale = 1f;
}
