namespace Tarn;

/// <summary>App-level callbacks for a platform layer to hang on; nothing in the game sets or invokes them.</summary>
public class JobWorker : Singleton<JobWorker>
{
    public Action<string>? onEnterScene;
    public Action? onLink2Store;
    public Action? onDailyGiftReceived;
    public Action? onShowBanner;
    public Action? onCloseBanner;
    public Action? onShowFixedBanner;
    public Action? onShowInterstitial;
}
