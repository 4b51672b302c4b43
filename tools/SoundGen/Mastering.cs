namespace Brawlet.SoundGen;

/// <summary>The last pass before writing: offset removal, edge fades and peak normalisation.</summary>
public static class Mastering
{
    public const double EffectPeakDb = -1.0;
    public const double MusicPeakDb = -6.0;

    /// <summary>A one-shot: offset removed, short fades at both ends, peak at the given level.</summary>
    public static Sound Effect(Sound sound, double peakDb = EffectPeakDb)
    {
        var highPass = new HighPass(sound.SampleRate, 25);
        var s = sound.Samples;
        for (var i = 0; i < s.Length; i++) s[i] = (float)highPass.Process(s[i]);
        Fade(sound, 0.001, 0.012);
        Normalise(sound, peakDb);
        return sound;
    }

    /// <summary>
    /// A loop: the offset filter runs round the buffer twice and keeps the second lap, so its
    /// state at the end matches the start and the seam stays smooth; no fades.
    /// </summary>
    public static Sound Loop(Sound sound, double peakDb = MusicPeakDb)
    {
        var highPass = new HighPass(sound.SampleRate, 25);
        var s = sound.Samples;
        foreach (var x in s) highPass.Process(x);
        for (var i = 0; i < s.Length; i++) s[i] = (float)highPass.Process(s[i]);
        Normalise(sound, peakDb);
        return sound;
    }

    private static void Fade(Sound sound, double fadeIn, double fadeOut)
    {
        var s = sound.Samples;
        var inCount = Math.Min(s.Length, sound.IndexOf(fadeIn));
        for (var i = 0; i < inCount; i++) s[i] *= i / (float)inCount;
        var outCount = Math.Min(s.Length, sound.IndexOf(fadeOut));
        for (var i = 0; i < outCount; i++) s[s.Length - 1 - i] *= i / (float)outCount;
    }

    private static void Normalise(Sound sound, double peakDb)
    {
        var peak = sound.Samples.Max(Math.Abs);
        if (peak <= 0) return;
        var gain = (float)(Math.Pow(10, peakDb / 20) / peak);
        var s = sound.Samples;
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
    }
}
