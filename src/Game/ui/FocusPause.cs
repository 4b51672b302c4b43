using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// A window that loses the focus mid-fight pauses the game with the settings window open; the
/// fight goes on once that window has closed. On the home screen nothing happens. With a dialog
/// already up it waits: a level-up pop-up closes by itself, and the fight must not go on unwatched.
/// </summary>
public class FocusPause : Component
{
    private bool m_away;

    protected override void OnFrame()
    {
        var window = Runtime.Current.Window;
        var dialogs = DialogController.Ins;
        // Under a dialog that holds the game until it is closed there is nothing to wait for.
        if (window.FocusLost && !dialogs.IsPausingDialogOpen()) m_away = true;
        else if (window.Focused) m_away = false;
        if (!m_away || GameManager.Ins.state != GameState.PLAYING || dialogs.IsDialogShowing()) return;
        m_away = false;
        var settings = dialogs.GetDialog(DialogType.Settings);
        if (!settings.Exists()) return;
        Time.TimeScale = 0f;
        settings.pausesWhileOpen = true;
        settings.onDialogCompleteClosed += Resume;
        dialogs.ShowDialog(settings, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
    }

    private static void Resume() => Time.TimeScale = 1f;
}
