/*
 * Loads the androidInterstitial unit id, while AdBase holds the shared ad behaviour.
 */
namespace Tarn;

public class InterAd : AdBase
{
    protected override string UnitIdIn(AdmobConfig config) => config.androidInterstitial;
}
