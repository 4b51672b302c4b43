namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class WaveTuning
{
    public float aiSpawnTime;
    public int maxLife;
    public int startingLife;
    public Spawner[] spawners = Array.Empty<Spawner>();
}
