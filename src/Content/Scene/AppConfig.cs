using Engine;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>
/// The configuration the scene's holder gets: the store link from the app's data file and the
/// template of the advertising service for the chosen platform, with its ad formats.
/// </summary>
public static class AppConfig
{
    public const string Path = "data/app.json";

    public static GameConfig Build(AppTuning app)
    {
        var platform = Platform(app.adsPlatform);
        return new GameConfig
        {
            isOnMobile = app.isOnMobile,
            androidPackageId = app.androidPackageId,
            storeHost = app.storeHost,
            adsPlatform = platform,
            interstitialShowRate = app.interstitialShowRate,
            adsController = platform == AdsPlatform.VendorAds ? VendorService(app.vendorAds) : AdmobService(app.admob),
        };
    }

    /// <summary>The named platform; a name that is not one gives a warning and the first network.</summary>
    public static AdsPlatform Platform(string name)
    {
        foreach (var platform in Enum.GetValues<AdsPlatform>())
            if (string.Equals(platform.ToString(), name?.Trim(), StringComparison.OrdinalIgnoreCase)) return platform;
        Log.Warning($"{Path}: the ad platform '{name}' is not one of {string.Join(", ", Enum.GetNames<AdsPlatform>())}; {AdsPlatform.Admob} is used.");
        return AdsPlatform.Admob;
    }

    private static AdmobController AdmobService(AdmobConfig ids)
    {
        var root = SceneObject.CreateTemplate("AdmobController");
        var service = root.AddComponent<AdmobController>();
        var formats = new SceneObject("Formats", root.Transform);
        foreach (var ad in new AdBase[] { new BannerAd(), new InterAd(), new OpenAdCtr(), new RewaredVideoAd(), new RewardedVideoInterAd() })
            ((AdBase)formats.AddComponent(ad)).config = ids;
        formats.AddComponent<AdmobConsentCtr>();
        return service;
    }

    private static VendorAdsController VendorService(VendorAdsConfig ids)
    {
        var service = SceneObject.CreateTemplate("VendorAdsController").AddComponent<VendorAdsController>();
        service.config = ids;
        return service;
    }
}
