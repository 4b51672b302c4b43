namespace Brawlet.SoundGen;

/// <summary>One-pole high-pass: removes offset and rumble (and makes hats airy).</summary>
public sealed class HighPass(int sampleRate, double cutoff)
{
    private readonly LowPass m_low = new(sampleRate, cutoff);

    public double Process(double x) => x - m_low.Process(x);
}
