using Engine;
using Tarn.Localization;

namespace Tarn;

/// <summary>
/// Tells the player with a toast, once a run, that the data folder refuses the save: the game plays
/// on with its progress in memory only, which otherwise only the log would say.
/// </summary>
public class SaveWarning : Singleton<SaveWarning>
{
    public const string MessageKey = "save_unavailable_txt";
    public const float MessageTime = 6f;

    private bool m_warned;

    protected override void OnFrame()
    {
        if (m_warned || !Runtime.Current.Store.IsFailingToSave) return;
        Toast.Ins.ShowMessage(Locale.Text(MessageKey), MessageTime);
        m_warned = true;
    }
}
