namespace Tarn.Brawlet.Content.Data;

/// <summary>The pickups enemies drop: their shared body, each kind's picture and bonus, and the drop table.</summary>
[Serializable]
public class PickupTuning
{
    public float colliderRadius;
    public float mass;
    /// <summary>Seconds each colour of a pickup's closing blink is held.</summary>
    public float flashRate;
    /// <summary>Opacity of the blink's faint colour.</summary>
    public float flashAlpha;
    /// <summary>How many clones each pickup pool makes up front.</summary>
    public int stock;
    public PickupKind coin = new();
    public PickupKind health = new();
    public PickupKind life = new();
    public CollectablesManager.CollectableItem[] drops = Array.Empty<CollectablesManager.CollectableItem>();
}
