namespace Brawlet.SoundGen;

/// <summary>
/// How a melodic line is voiced: waveform, level, how much of each note's length sounds, and
/// its shape (a decay time, or 0 to hold until the note ends).
/// </summary>
public sealed record Instrument(Wave Wave, double Gain, double Duty = 0.5, double GateFraction = 0.9,
    double Attack = 0.005, double Decay = 0, double Cutoff = 4000, double Vibrato = 0);
