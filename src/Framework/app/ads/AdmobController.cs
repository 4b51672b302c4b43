namespace Tarn;

/// <summary>The first network's service: its ad formats are components on its children.</summary>
public class AdmobController : AdsController
{
    protected override AdUnit? BannerUnit => Ad<BannerAd>();
    protected override AdUnit? InterstitialUnit => Ad<InterAd>();
    protected override AdUnit? RewardedUnit => Ad<RewaredVideoAd>();

    /// <summary>Stores the reward callback and asks every format for its first ad.</summary>
    public override void Init(Action? _OnUserReward)
    {
        base.Init(_OnUserReward);
        foreach (var ad in SceneObject.GetComponentsInChildren<AdBase>(includeInactive: true)) ad.LoadAd(this);
    }

    private AdUnit? Ad<T>() where T : AdBase => SceneObject.GetComponentInChildren<T>(includeInactive: true)?.Unit;
}
