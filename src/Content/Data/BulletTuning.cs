namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class BulletTuning
{
    public float speed;
    public float lifeTime;
}
