namespace Tarn;

/// <summary>
/// The advertising service, called at the game's fixed moments (banner with the fight overlay,
/// an interstitial after dialogs and level-up pop-ups). This base has no ad units, so every
/// display operation does nothing; the network services below supply units, and with the empty
/// network those never load, so nothing is ever shown.
/// </summary>
public class AdsController : Singleton<AdsController>
{
    protected int m_interRate;
    protected int m_interRateLimit;
    protected bool m_isNoAds;
    protected Action? m_OnUserReward;

    /// <summary>The network behind the units; none is linked.</summary>
    public AdNetwork Network { get; set; } = EmptyAdNetwork.Instance;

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

    /// <summary>Interstitial opportunities counted since the last interstitial shown.</summary>
    public int InterRate => m_interRate;

    protected virtual AdUnit? BannerUnit => null;
    protected virtual AdUnit? InterstitialUnit => null;
    protected virtual AdUnit? RewardedUnit => null;

    protected override void OnStarted()
    {
        var config = ConfigController.Ins.config;
        if (config is not null) m_interRateLimit = config.interstitialShowRate;
    }

    public virtual void Init(Action? _OnUserReward) => m_OnUserReward = _OnUserReward;

    public void SetIsNoAds(bool isNoAds)
    {
        m_isNoAds = isNoAds;
        if (isNoAds) HideBanner();
    }

    /// <summary>Shows the banner unless ads are off; the position (1 = bottom) is for a network that places banners, and none is linked.</summary>
    public virtual void ShowBanner(int pos)
    {
        if (!m_isNoAds) BannerUnit?.Show();
    }

    public virtual void HideBanner() => BannerUnit?.Hide();

    public virtual bool IsRewardedVideoAvaiable() => RewardedUnit?.State == AdState.Ready;

    /// <summary>Plays the rewarded video if one is ready; the reward arrives through the callback given to Init.</summary>
    public virtual bool ShowRewardedVideo() => RewardedUnit?.Show() ?? false;

    /// <summary>
    /// One interstitial opportunity. It is counted; a ready interstitial shows once enough have
    /// been counted since the last one. With ads off nothing shows.
    /// </summary>
    public virtual void ShowInterstitial()
    {
        m_interRate++;
        if (m_isNoAds || InterstitialUnit is not { State: AdState.Ready } unit) return;
        if (CanShowInterAds) unit.Show();
    }

    /// <summary>A rewarded ad has paid out.</summary>
    public void UserEarnedReward() => m_OnUserReward?.Invoke();
}
