namespace Brawlet.SoundGen;

/// <summary>Seeded white noise (xorshift), so every run writes the same files.</summary>
public sealed class Noise(uint seed)
{
    private uint m_state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public double Next()
    {
        m_state ^= m_state << 13;
        m_state ^= m_state >> 17;
        m_state ^= m_state << 5;
        return m_state / (double)uint.MaxValue * 2.0 - 1.0;
    }
}
