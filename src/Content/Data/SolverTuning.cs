namespace Tarn.Brawlet.Content.Data;

/// <summary>
/// The physics solver's iterations per step. A top-down crowd of round bodies without gravity needs
/// fewer than the stacks the library's own counts are tuned for; counts outside the world's bounds
/// give the library's, with a warning.
/// </summary>
[Serializable]
public class SolverTuning
{
    public int velocityIterations = 4;
    public int positionIterations = 2;
}
