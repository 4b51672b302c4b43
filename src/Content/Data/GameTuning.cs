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
