using Engine;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// The fight held still at the player's wish: resume, the settings over it, or back to the home
/// screen after a question. Like the other dialogs that hold the game still, closing it restarts
/// time only when no such dialog is left open.
/// </summary>
public class PauseDialog : Dialog
{
    private const string HomeTitleKey = "home_question_title_txt";
    private const string HomeMessageKey = "home_question_txt";

    private bool m_leaving;

    public override bool PausesGame => true;

    /// <summary>Also runs again when a dialog shown over the pause closes.</summary>
    public override void Show()
    {
        // The question closing over it brings it back in the frame the scene is left; time stays running for the load.
        if (!m_leaving) Time.TimeScale = 0f;
        base.Show();
    }

    public override void Close()
    {
        base.Close();
        if (!DialogController.Ins.IsPausingDialogOpen()) Time.TimeScale = 1f;
    }

    /// <summary>Bound to the resume button.</summary>
    public void Resume() => Close();

    /// <summary>Bound to the settings button: the settings over the pause, which comes back when they close.</summary>
    public void OpenSettings() => DialogController.Ins.ShowDialog(DialogType.Settings, DialogShow.STACK);

    /// <summary>Bound to the home button: asks first; the answer no brings the pause back.</summary>
    public void AskGoHome() =>
        DialogController.Ins.ShowYesNoDialog(Locale.Text(HomeTitleKey), Locale.Text(HomeMessageKey), GoHome, null, DialogShow.STACK);

    /// <summary>
    /// Ends the run: its records and the coins are saved, then the game scene starts again at once,
    /// with time running, so not one frame of the fight plays on under the dialogs.
    /// </summary>
    public void GoHome()
    {
        m_leaving = true;
        RunTally.Ins.Finish();
        GameData.Ins.SaveData();
        Time.TimeScale = 1f;
        CUtils.LoadScene(SceneIndices.Game, false);
    }
}
