/*
 * Selects androidRewarded from the config as the unit id AdBase asks for.
 */
namespace Tarn;

public class RewaredVideoAd : AdBase
{
    protected override string UnitIdIn(AdmobConfig config) => config.androidRewarded;
}
