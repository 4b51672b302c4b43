namespace Brawlet.SoundGen;

/// <summary>One-pole low-pass: the gentle top cut every voice gets so nothing sounds brittle.</summary>
public sealed class LowPass(int sampleRate, double cutoff)
{
    private double m_state;
    private readonly double m_coefficient = Coefficient(sampleRate, cutoff);

    public double Process(double x)
    {
        m_state += m_coefficient * (x - m_state);
        return m_state;
    }

    private static double Coefficient(int sampleRate, double cutoff) =>
        1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.49) / sampleRate);
}
