namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class WaveTuning
{
    public float aiSpawnTime = 1.7f;
    /// <summary>Seconds from the start of play to the first enemy.</summary>
    public float firstWaveDelay = 3f;
    /// <summary>Seconds the spawn marker shows before its enemy appears on it.</summary>
    public float spawnLeadTime = 0.2f;
    public int maxLife = 5;
    public int startingLife = 3;
    public Spawner[] spawners = Array.Empty<Spawner>();
}
