namespace Tarn.Brawlet.Content.Data;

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
