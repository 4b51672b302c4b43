/*
 * Selects androidRewardedInterstitial from the config as the unit id AdBase asks for.
 */
namespace Tarn;

public class RewardedVideoInterAd : AdBase
{
    protected override string UnitIdIn(AdmobConfig config) => config.androidRewardedInterstitial;
}
