using Engine;

namespace Tarn;

/// <summary>Designer settings of the app.</summary>
public class GameConfig : DataAsset
{
    /// <summary>Interstitial opportunities needed before the next interstitial may show.</summary>
    public int interstitialShowRate;
}
