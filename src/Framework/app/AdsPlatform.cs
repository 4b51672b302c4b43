namespace Tarn;

/// <summary>The ad network a build targets.</summary>
public enum AdsPlatform
{
    Admob = 0,
    VendorAds = 1,
}
