namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class HeroTuning
{
    public float accelerationSpeed = 320f;
    public float maxDistanceSpeed = 300f;
    public float velocityLimitX = 6f;
    public float velocityLimitY = 6f;
    public float searchRange = 12f;
    [Positive] public float colliderRadius = 0.55f;
    [Positive] public float mass = 1f;
    public float weaponPointX = 0.1f;
    public float weaponPointY = -0.2f;
    /// <summary>Pixels of one square cell of the hero's frame strip.</summary>
    [Positive] public int frameSize = 64;
    public FrameRange idle = new() { first = 0, count = 2, frameRate = 3f };
    public FrameRange run = new() { first = 2, count = 4, frameRate = 10f };
    /// <summary>The shadow's width and its drop below the hero's centre, in world units.</summary>
    public float shadowWidth = 0.95f;
    public float shadowOffsetY = -0.5f;
    /// <summary>Seconds from the hero's death to the game-over dialog.</summary>
    public float gameoverDelay = 0.5f;
    /// <summary>Seconds from a level-up to the pop-up of a skill it unlocks, and how long that pop-up stays.</summary>
    public float unlockPopupDelay = 1f;
    [Positive] public float unlockPopupTime = 3f;
    public PlayerStats stats = new();
}
