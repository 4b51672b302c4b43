using Engine;
using Engine.Devices;

namespace Tarn;

/// <summary>
/// Warns with a toast while the device is offline. One warning is queued when the connection
/// goes, and again each time the last one has had its five seconds, so the queue never grows.
/// </summary>
public class InternetChecking : Singleton<InternetChecking>
{
    public const string OfflineMessage = "Please check your internet connection!.";
    public const float MessageTime = 5f;

    private float m_nextWarning = float.NegativeInfinity;

    protected override void OnFrame()
    {
        if (Device.IsNetworkReachable)
        {
            m_nextWarning = float.NegativeInfinity;
            return;
        }
        if (Time.ScaledTime < m_nextWarning) return;
        Toast.Ins.ShowMessage(OfflineMessage, MessageTime);
        m_nextWarning = Time.ScaledTime + MessageTime;
    }
}
