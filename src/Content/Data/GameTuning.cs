using Engine;

namespace Tarn.Brawlet.Content.Data;

/// <summary>The designer numbers of the game, read from content/data/game.json.</summary>
[Serializable]
public class GameTuning
{
    public float cameraSize;
    public float cameraY;
    /// <summary>World width the camera always shows, so a narrow window still shows the whole arena.</summary>
    public float cameraWidth;
    /// <summary>Pixels of the hero, gun, bullet and effect pictures per world unit.</summary>
    public float artPixelsPerUnit;

    /// <summary>The art scale to build with: the data file's, or 48 when it gives none.</summary>
    public float ArtScale => artPixelsPerUnit > 0 ? artPixelsPerUnit : 48f;
    /// <summary>Seconds each colour of a hurt actor's blink is held.</summary>
    public float hurtFlashRate;
    public LayerNumbers layers = new();
    public LayerRule[] layerRules = Array.Empty<LayerRule>();
    public WaveTuning waves = new();
    public HeroTuning hero = new();
    public GunTuning gun = new();
    public BulletTuning bullet = new();
    public EnemyKind[] enemies = Array.Empty<EnemyKind>();
    public string[] maps = Array.Empty<string>();
    public PoolStock stock = new();
    public JoystickTuning joystick = new();
    public PickupTuning pickups = new();
    public SkillTuning skills = new();
}

[Serializable]
public class LayerNumbers
{
    public int hero;
    public int heroInvincible;
    public int enemy;
    public int enemyInvincible;
    public int wall;
    /// <summary>The runtime's ignore-raycast layer, so that bullets fly past pickups to what lies behind them.</summary>
    public int pickup;
}

/// <summary>Whether two named layers collide.</summary>
[Serializable]
public class LayerRule
{
    public string a = "";
    public string b = "";
    public bool collide;
}

[Serializable]
public class WaveTuning
{
    public float aiSpawnTime;
    public int maxLife;
    public int startingLife;
    public Spawner[] spawners = Array.Empty<Spawner>();
}

[Serializable]
public class HeroTuning
{
    public float accelerationSpeed;
    public float maxDistanceSpeed;
    public float velocityLimitX;
    public float velocityLimitY;
    public float searchRange;
    public float colliderRadius;
    public float weaponPointX;
    public float weaponPointY;
    public PlayerStats stats = new();
}

[Serializable]
public class GunTuning
{
    /// <summary>Where the hand holds the picture, from its centre: the gun turns about this point.</summary>
    public float gripX;
    public float gripY;
    public float muzzleX;
    public float muzzleY;
    public float shakeDuration;
    public float shakeAmount;
    public WeaponStats stats = new();
}

[Serializable]
public class BulletTuning
{
    public float speed;
    public float lifeTime;
}

/// <summary>One enemy kind: its art, its body and its stat record.</summary>
[Serializable]
public class EnemyKind
{
    public string id = "";
    public string art = "";
    public int frameSize;
    public int frames;
    public float pixelsPerUnit;
    public float colliderRadius;
    public float mass;
    public EnemyStats stats = new();
}

/// <summary>How many clones each pool makes up front.</summary>
[Serializable]
public class PoolStock
{
    public int bullets;
    public int effects;
    public int enemies;
}

[Serializable]
public class JoystickTuning
{
    public float radius;
    public float baseSize;
    public float knobSize;
    public float marginX;
    public float marginY;
    public float elasticity;
    /// <summary>Gamepad stick tilts up to this share (0..1) count as the stick at rest.</summary>
    public float padDeadZone;
}
