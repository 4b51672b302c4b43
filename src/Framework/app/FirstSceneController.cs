using Engine;
using Engine.Input;

namespace Tarn;

/// <summary>
/// The back key on the first scene offers to quit; while a dialog is open the key is that dialog's.
/// The game holds still while the question is open, so nothing happens behind it while the player reads it.
/// </summary>
public class FirstSceneController : Component
{
    private Dialog? m_question;
    private float m_resumeScale = 1f;

    protected override void OnFrame()
    {
        if (!BackKey.WentDown()) return;
        var dialogs = DialogController.Ins;
        if (dialogs.IsDialogShowing()) return;
        var question = dialogs.GetDialog(DialogType.QuitGame);
        if (!question.Exists()) return;
        m_question = question;
        m_resumeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        question.pausesWhileOpen = true;
        question.onDialogCompleteClosed -= Resume;
        question.onDialogCompleteClosed += Resume;
        dialogs.ShowDialog(question, DialogShow.REPLACE_CURRENT);
    }

    private void Resume()
    {
        if (m_question.Exists())
        {
            m_question.pausesWhileOpen = false;
            m_question.onDialogCompleteClosed -= Resume;
        }
        m_question = null;
        Time.TimeScale = m_resumeScale;
    }
}
