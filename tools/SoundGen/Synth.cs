namespace Brawlet.SoundGen;

/// <summary>Renders single voices into a buffer: a pitched tone or a filtered noise burst.</summary>
public static class Synth
{
    /// <summary>A tone whose pitch and level follow functions of the time since its start.</summary>
    public static void Tone(Sound into, double start, double length, Wave wave, Func<double, double> frequency,
        Func<double, double> level, double gain, double duty = 0.5, double cutoff = 20000, bool wrap = false)
    {
        var osc = new Oscillator(wave, into.SampleRate, duty);
        var lowPass = new LowPass(into.SampleRate, cutoff);
        var first = into.IndexOf(start);
        var count = into.IndexOf(length);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)into.SampleRate;
            into.Add(first + i, lowPass.Process(osc.Next(frequency(t))) * level(t) * gain, wrap);
        }
    }

    /// <summary>Noise through a resonant filter whose cutoff follows a function of time; band or low output.</summary>
    public static void NoiseBurst(Sound into, double start, double length, Noise noise, Func<double, double> cutoff,
        double q, bool band, Func<double, double> level, double gain, bool wrap = false)
    {
        var filter = new Resonant(into.SampleRate);
        var first = into.IndexOf(start);
        var count = into.IndexOf(length);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)into.SampleRate;
            var (low, bandOut) = filter.Process(noise.Next(), cutoff(t), q);
            into.Add(first + i, (band ? bandOut : low) * level(t) * gain, wrap);
        }
    }

    /// <summary>High-passed noise: the airy part of hats and clicks.</summary>
    public static void Hiss(Sound into, double start, double length, Noise noise, double highPass,
        Func<double, double> level, double gain, bool wrap = false)
    {
        var filter = new HighPass(into.SampleRate, highPass);
        var first = into.IndexOf(start);
        var count = into.IndexOf(length);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)into.SampleRate;
            into.Add(first + i, filter.Process(noise.Next()) * level(t) * gain, wrap);
        }
    }
}
