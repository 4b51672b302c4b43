using Engine;

namespace Tarn;

/// <summary>The second network's game id and placement ids; the values come from the app's data file.</summary>
[Serializable]
public class VendorAdsConfig : DataAsset
{
    public bool isTestMode;
    public string gameId = "";
    public string interstitialAdId = "";
    public string rewardedAdId = "";
    public string bannerAdId = "";
}
