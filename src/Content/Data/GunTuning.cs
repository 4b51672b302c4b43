namespace Tarn.Brawlet.Content.Data;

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
