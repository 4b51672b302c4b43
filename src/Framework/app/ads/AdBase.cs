using Engine;

namespace Tarn;

/// <summary>
/// One ad format of the first network, on a child of its advertising service: it reads its
/// unit id from <see cref="config"/> and keeps the unit's load and show state.
/// </summary>
public abstract class AdBase : Component
{
    public AdmobConfig? config;
    protected AdsController? m_admobMng;
    [NotCloned] private AdUnit? m_unit;

    public AdState State => m_unit?.State ?? AdState.Empty;

    /// <summary>The unit this ad plays; null until <see cref="LoadAd"/>.</summary>
    public AdUnit? Unit => m_unit;

    /// <summary>This format's unit id in the configuration; empty when there is no configuration.</summary>
    protected abstract string UnitIdIn(AdmobConfig config);

    public virtual void LoadAd(AdsController adCtr)
    {
        m_admobMng = adCtr;
        if (m_unit is null)
        {
            m_unit = new AdUnit(config is null ? "" : UnitIdIn(config), adCtr.Exists() ? adCtr.Network : null);
            m_unit.onRewarded = OnRewarded;
        }
        m_unit.Load();
    }

    public bool Show() => m_unit?.Show() ?? false;

    public void Hide() => m_unit?.Hide();

    private void OnRewarded()
    {
        if (m_admobMng.Exists()) m_admobMng.UserEarnedReward();
    }
}
