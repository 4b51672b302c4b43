namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class WaveTuning
{
    public float aiSpawnTime = 1.7f;
    public int maxLife = 5;
    public int startingLife = 3;
    public Spawner[] spawners = Array.Empty<Spawner>();
}
