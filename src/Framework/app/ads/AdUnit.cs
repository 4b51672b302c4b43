namespace Tarn;

/// <summary>
/// One ad placement and its state: load, show, close, then load again for the next time.
/// Answers that do not fit the state (a late load, a close of an ad not shown) are ignored.
/// </summary>
public sealed class AdUnit
{
    private readonly AdNetwork m_network;

    public AdUnit(string unitId, AdNetwork? network)
    {
        UnitId = unitId ?? "";
        m_network = network ?? EmptyAdNetwork.Instance;
    }

    public string UnitId { get; }
    public AdState State { get; private set; } = AdState.Empty;

    /// <summary>Called when a shown ad has gone, before the next one is asked for.</summary>
    public Action? onClosed;
    /// <summary>Called when the player has earned the reward of a rewarded ad.</summary>
    public Action? onRewarded;

    /// <summary>Asks the network for an ad; a unit without an id asks for nothing.</summary>
    public void Load()
    {
        if (State != AdState.Empty || UnitId.Length == 0) return;
        State = AdState.Loading;
        m_network.Load(this);
    }

    public void Loaded()
    {
        if (State == AdState.Loading) State = AdState.Ready;
    }

    public void LoadFailed()
    {
        if (State == AdState.Loading) State = AdState.Empty;
    }

    /// <summary>Shows the ready ad; false when none is ready or the network would not show it.</summary>
    public bool Show()
    {
        if (State != AdState.Ready) return false;
        if (!m_network.Show(this))
        {
            State = AdState.Empty;
            return false;
        }
        State = AdState.Showing;
        return true;
    }

    public void Hide()
    {
        if (State != AdState.Showing) return;
        m_network.Hide(this);
        Closed();
    }

    public void Rewarded()
    {
        if (State == AdState.Showing) onRewarded?.Invoke();
    }

    public void Closed()
    {
        if (State != AdState.Showing) return;
        State = AdState.Empty;
        onClosed?.Invoke();
        Load();
    }
}
