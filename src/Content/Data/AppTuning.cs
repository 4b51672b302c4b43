namespace Tarn.Brawlet.Content.Data;

/// <summary>The app's settings, read from content/data/app.json: the store link and the advertising services.</summary>
[Serializable]
public class AppTuning
{
    public bool isOnMobile;
    public string androidPackageId = "com.tarn.brawlet";
    /// <summary>The store's web host, a bare host name.</summary>
    public string storeHost = "store.example.com";
    /// <summary>A name of <see cref="AdsPlatform"/>.</summary>
    public string adsPlatform = nameof(AdsPlatform.Admob);
    public int interstitialShowRate = 3;
    public AdmobConfig admob = new();
    public VendorAdsConfig vendorAds = new();
    public HomeTuning home = new();
    public DialogTuning dialogs = new();
    /// <summary>Start of every screenshot's file name, before the local date and time.</summary>
    public string screenshotPrefix = "brawlet-";
}
