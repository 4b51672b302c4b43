/*
 * Holds a bullet's default speed and lifetime, nested in GameTuning as bullet.
 */
namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class BulletTuning
{
    public float speed = 22f;
    public float lifeTime = 1.2f;
}
