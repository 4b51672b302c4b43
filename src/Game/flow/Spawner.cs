namespace Tarn.Brawlet;

/// <summary>An enemy kind of the waves: its pool and its pick threshold (0..1).</summary>
[Serializable]
public class Spawner
{
    public string pool = "";
    public float rate;
}
