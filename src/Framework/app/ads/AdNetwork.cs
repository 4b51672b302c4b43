using Engine;

namespace Tarn;

/// <summary>
/// The network side of advertising, shared by a service and its clones. A network answers a
/// load with <see cref="AdUnit.Loaded"/> or <see cref="AdUnit.LoadFailed"/>, now or on a later
/// frame, and reports the end of a shown ad with <see cref="AdUnit.Closed"/> (a rewarded ad
/// with <see cref="AdUnit.Rewarded"/> first).
/// </summary>
public abstract class AdNetwork : DataAsset
{
    public abstract void Load(AdUnit unit);

    /// <summary>Puts a ready ad on screen; false when it cannot.</summary>
    public abstract bool Show(AdUnit unit);

    /// <summary>Takes an ad off the screen (banners; full-screen ads close themselves).</summary>
    public abstract void Hide(AdUnit unit);
}
