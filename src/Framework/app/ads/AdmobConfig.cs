using Engine;

namespace Tarn;

/// <summary>
/// The application id and the five ad-unit ids per platform, in the network's publisher-id form:
/// a prefix, a 16-digit publisher number, "~" before an application number or "/" before an
/// ad-unit number, and a 10-digit number. The values come from the app's data file.
/// </summary>
[Serializable]
public class AdmobConfig : DataAsset
{
    public string androidAppId = "";
    public string iosAppId = "";
    public string androidOpenAd = "";
    public string iosOpendAd = "";
    public string androidInterstitial = "";
    public string iosInterstitial = "";
    public string androidBanner = "";
    public string iosBanner = "";
    public string androidRewarded = "";
    public string iosRewarded = "";
    public string androidRewardedInterstitial = "";
    public string iosRewardedInterstitial = "";
}
