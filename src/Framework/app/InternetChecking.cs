using Engine.Devices;

namespace Tarn;

/// <summary>
/// Warns with a toast when the device goes offline: once per loss of the connection, so a
/// player who plays offline on purpose is told once and then left alone.
/// </summary>
public class InternetChecking : Singleton<InternetChecking>
{
    // The app's own wording, its "!." included.
    public const string OfflineMessage = "Please check your internet connection!.";
    public const float MessageTime = 5f;

    private bool m_warned;

    protected override void OnFrame()
    {
        if (Device.IsNetworkReachable)
        {
            m_warned = false;
            return;
        }
        if (m_warned) return;
        Toast.Ins.ShowMessage(OfflineMessage, MessageTime);
        m_warned = true;
    }
}
