namespace Tarn.Brawlet.Content.Data;

/// <summary>The aim marker's pulse: its scale goes from large to small and back in one period.</summary>
[Serializable]
public class AimTuning
{
    [Positive] public float pulseTime = 0.6f;
    public float pulseLarge = 1.1f;
    public float pulseSmall = 0.9f;
}
