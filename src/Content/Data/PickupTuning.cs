namespace Tarn.Brawlet.Content.Data;

/// <summary>The pickups enemies drop: their shared body, each kind's picture and bonus, and the drop table.</summary>
[Serializable]
public class PickupTuning
{
    [Positive] public float colliderRadius = 0.32f;
    [Positive] public float mass = 0.1f;
    /// <summary>Seconds each colour of a pickup's closing blink is held.</summary>
    public float flashRate = 0.08f;
    /// <summary>Share of a pickup's lifetime left when its closing blink starts.</summary>
    public float blinkShare = 0.3f;
    /// <summary>Seconds a fresh drop slides from its pop-out before it stops.</summary>
    public float popOutTime = 0.5f;
    /// <summary>Opacity of the blink's faint colour.</summary>
    public float flashAlpha = 0.2f;
    /// <summary>How far the picture bobs up, in world units, and the seconds of one bob.</summary>
    public float bobHeight = 0.08f;
    [Positive] public float bobTime = 1.2f;
    /// <summary>The shadow's drop below the centre, in radii of the body.</summary>
    public float shadowOffsetY = -0.9f;
    /// <summary>How many clones each pickup pool makes up front.</summary>
    public int stock = 6;
    public PickupKind coin = new() { art = "ui/coin.png", pixelsPerUnit = 72f, minBonus = 1, maxBonus = 4, lifeTime = 8, spawnForce = 150f };
    public PickupKind health = new() { art = "art/medkit.png", pixelsPerUnit = 64f, minBonus = 12, maxBonus = 21, lifeTime = 10, spawnForce = 120f };
    public PickupKind life = new() { art = "ui/heart.png", pixelsPerUnit = 64f, minBonus = 1, maxBonus = 2, lifeTime = 12, spawnForce = 120f };
    public CollectablesManager.CollectableItem[] drops = Array.Empty<CollectablesManager.CollectableItem>();
}
