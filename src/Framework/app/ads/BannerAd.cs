/*
 * Gives AdBase the unit id for banners.
 */
namespace Tarn;

public class BannerAd : AdBase
{
    /// <summary>
    /// Read only when LoadAd first creates the unit.
    /// </summary>
    protected override string UnitIdIn(AdmobConfig config) => config.androidBanner;
}
