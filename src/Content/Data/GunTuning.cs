namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class GunTuning
{
    /// <summary>Where the hand holds the picture, from its centre: the gun turns about this point.</summary>
    public float gripX = -0.28f;
    public float gripY = -0.06f;
    public float muzzleX = 0.62f;
    public float muzzleY = 0.06f;
    public float shakeDuration = 0.05f;
    public float shakeAmount = 0.04f;
    /// <summary>How fast the shot's shake runs out: seconds of shake spent per second.</summary>
    public float shakeDecreaseFactor = 1f;
    public WeaponStats stats = new();
}
