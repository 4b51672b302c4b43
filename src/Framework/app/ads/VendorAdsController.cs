using Engine;

namespace Tarn;

/// <summary>The second network's service: its three placements come from <see cref="config"/>.</summary>
public class VendorAdsController : AdsController
{
    public VendorAdsConfig? config;
    [NotCloned] private AdUnit? m_banner;
    [NotCloned] private AdUnit? m_interstitial;
    [NotCloned] private AdUnit? m_rewarded;

    protected override AdUnit? BannerUnit => m_banner;
    protected override AdUnit? InterstitialUnit => m_interstitial;
    protected override AdUnit? RewardedUnit => m_rewarded;

    /// <summary>Stores the reward callback and asks each placement for its first ad.</summary>
    public override void Init(Action? _OnUserReward)
    {
        base.Init(_OnUserReward);
        m_banner ??= new AdUnit(config?.bannerAdId ?? "", Network);
        m_interstitial ??= new AdUnit(config?.interstitialAdId ?? "", Network);
        m_rewarded ??= new AdUnit(config?.rewardedAdId ?? "", Network) { onRewarded = UserEarnedReward };
        m_banner.Load();
        m_interstitial.Load();
        m_rewarded.Load();
    }
}
