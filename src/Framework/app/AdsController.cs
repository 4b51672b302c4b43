namespace Tarn;

/// <summary>
/// The advertising service. No ad network is linked, so every display operation does nothing;
/// the game still calls it at its fixed moments so that a network can be plugged in here.
/// </summary>
public class AdsController : Singleton<AdsController>
{
    protected int m_interRate;
    protected int m_interRateLimit;
    protected bool m_isNoAds;
    protected Action? m_OnUserReward;

    public bool IsNoAds => m_isNoAds;

    /// <summary>True once enough opportunities have passed since the last interstitial; counting starts over then.</summary>
    public bool CanShowInterAds
    {
        get
        {
            if (m_interRate < m_interRateLimit) return false;
            m_interRate = 0;
            return true;
        }
    }

    protected override void OnStarted()
    {
        var config = ConfigController.Ins.config;
        if (config is not null) m_interRateLimit = config.interstitialShowRate;
    }

    public virtual void Init(Action? _OnUserReward) => m_OnUserReward = _OnUserReward;

    public void SetIsNoAds(bool isNoAds) => m_isNoAds = isNoAds;

    public virtual void ShowBanner(int pos)
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual bool IsRewardedVideoAvaiable() => false;

    public virtual void ShowInterstitial()
    {
    }
}
