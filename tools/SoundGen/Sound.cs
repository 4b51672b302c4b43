namespace Brawlet.SoundGen;

/// <summary>A mono buffer of float samples in -1..1 at one sample rate.</summary>
public sealed class Sound
{
    public Sound(int sampleRate, double seconds)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    private Sound(int sampleRate, float[] samples)
    {
        SampleRate = sampleRate;
        Samples = samples;
    }

    /// <summary>A buffer of an exact sample count, for loops that must hold whole steps.</summary>
    public static Sound OfSamples(int sampleRate, int count) => new(sampleRate, new float[Math.Max(1, count)]);

    public int SampleRate { get; }
    public float[] Samples { get; }

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds to one sample; a looping buffer wraps the index so tails spill into its start.</summary>
    public void Add(int index, double value, bool wrap)
    {
        if (wrap) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if (index < 0 || index >= Samples.Length) return;
        Samples[index] += (float)value;
    }
}
