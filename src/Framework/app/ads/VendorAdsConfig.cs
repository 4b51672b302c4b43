using Engine;

namespace Tarn;

/// <summary>The second network's game id and placement ids: the network's standard placement names until the app's data file sets them.</summary>
[Serializable]
public class VendorAdsConfig : DataAsset
{
    public bool isTestMode;
    public string gameId = "";
    public string interstitialAdId = "Interstitial_Android";
    public string rewardedAdId = "Rewarded_Android";
    public string bannerAdId = "Banner_Android";
}
