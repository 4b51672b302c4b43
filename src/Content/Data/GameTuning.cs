namespace Tarn.Brawlet.Content.Data;

/// <summary>The designer numbers of the game, read from content/data/game.json; each default is the file's value.</summary>
[Serializable]
public class GameTuning
{
    [Positive] public float cameraSize = 9.1f;
    public float cameraY = 1.55f;
    /// <summary>World width the camera always shows, so a narrow window still shows the whole arena.</summary>
    public float cameraWidth = 31f;
    /// <summary>Pixels of the hero, gun, bullet and effect pictures per world unit.</summary>
    [Positive] public float artPixelsPerUnit = 36f;
    /// <summary>Seconds each colour of a hurt actor's blink is held.</summary>
    public float hurtFlashRate = 0.04f;
    /// <summary>The blink's other colour, "#RRGGBB".</summary>
    [HexColor] public string hurtFlashColor = "#FF5959";
    public LayerNumbers layers = new();
    public LayerRule[] layerRules = Array.Empty<LayerRule>();
    public SolverTuning solver = new();
    public WaveTuning waves = new();
    public HeroTuning hero = new();
    public GunTuning gun = new();
    public BulletTuning bullet = new();
    public AimTuning aim = new();
    public EnemyKind[] enemies = Array.Empty<EnemyKind>();
    public string[] maps = Array.Empty<string>();
    public ArenaTuning arena = new();
    public EffectsTuning effects = new();
    public PoolStock stock = new();
    public JoystickTuning joystick = new();
    public PickupTuning pickups = new();
    public SkillTuning skills = new();
}
