using Engine;

namespace Tarn;

/// <summary>
/// The application id and the five ad-unit ids per platform, in the network's publisher-id form:
/// a prefix, a 16-digit publisher number, "~" before an application number or "/" before an
/// ad-unit number, and a 10-digit number. They start as the network's test ids; the app's data
/// file sets the ones the build uses.
/// </summary>
[Serializable]
public class AdmobConfig : DataAsset
{
    private const string TestPublisher = "adn-pub-1000000000000001";

    public string androidAppId = TestPublisher + "~1000000001";
    public string iosAppId = TestPublisher + "~1000000002";
    public string androidOpenAd = TestPublisher + "/1000000003";
    public string iosOpendAd = TestPublisher + "/1000000004";
    public string androidInterstitial = TestPublisher + "/1000000005";
    public string iosInterstitial = TestPublisher + "/1000000006";
    public string androidBanner = TestPublisher + "/1000000007";
    public string iosBanner = TestPublisher + "/1000000008";
    public string androidRewarded = TestPublisher + "/1000000009";
    public string iosRewarded = TestPublisher + "/1000000010";
    public string androidRewardedInterstitial = TestPublisher + "/1000000011";
    public string iosRewardedInterstitial = TestPublisher + "/1000000012";
}
