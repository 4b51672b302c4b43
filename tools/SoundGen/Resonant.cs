namespace Brawlet.SoundGen;

/// <summary>
/// State-variable filter in its trapezoidal form: stable at any cutoff, gives low and band
/// outputs with a resonance for the squelchy sounds.
/// </summary>
public sealed class Resonant(int sampleRate)
{
    private double m_ic1;
    private double m_ic2;

    public (double Low, double Band) Process(double x, double cutoff, double q)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
        var k = 1 / Math.Max(q, 0.1);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - m_ic2;
        var v1 = a1 * m_ic1 + a2 * v3;
        var v2 = m_ic2 + a2 * m_ic1 + a3 * v3;
        m_ic1 = 2 * v1 - m_ic1;
        m_ic2 = 2 * v2 - m_ic2;
        return (v2, v1);
    }
}
