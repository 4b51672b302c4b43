using Engine;

namespace Tarn;

/// <summary>Designer settings of the app: the store link, the ad network the build targets and its service.</summary>
public class GameConfig : DataAsset
{
    /// <summary>Set for phone builds; the desktop game plays without it.</summary>
    public bool isOnMobile;
    /// <summary>The app's package id on the store; the store link is built from it.</summary>
    public string androidPackageId = "";
    public AdsPlatform adsPlatform;
    /// <summary>The advertising service cloned at start.</summary>
    public AdsController? adsController;
    /// <summary>Interstitial opportunities needed before the next interstitial may show.</summary>
    public int interstitialShowRate;
    /// <summary>The store's web host, a bare host name: the app-details page lives there.</summary>
    public string storeHost = "";
}
