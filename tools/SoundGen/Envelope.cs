namespace Brawlet.SoundGen;

/// <summary>Amplitude shapes over time in seconds; each starts at 0 so no sound opens with a click.</summary>
public static class Envelope
{
    /// <summary>Linear rise over the attack, then exponential decay with the given time constant.</summary>
    public static double Percussive(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rise, hold at full level, then a linear release to 0 at the end.</summary>
    public static double Gate(double t, double attack, double length, double release)
    {
        if (t < 0 || t >= length) return 0;
        var level = t < attack ? t / attack : 1.0;
        var releaseStart = length - release;
        if (t > releaseStart) level *= (length - t) / release;
        return level;
    }

    /// <summary>Exponential glide between two frequencies over a time.</summary>
    public static double Glide(double t, double from, double to, double time) =>
        from * Math.Pow(to / from, Math.Clamp(t / time, 0, 1));
}
