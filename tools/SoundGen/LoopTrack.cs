namespace Brawlet.SoundGen;

using static Envelope;

/// <summary>
/// A music loop built on a grid of sixteenth-note steps. Every note is written with wrap-around,
/// so a tail that runs past the end sounds at the start and the loop has no seam.
/// Patterns are tokens per step: a note name starts a note, "-" holds it, "." is a rest; drum
/// lines use "x" (full) and "o" (soft). A pattern shorter than the loop repeats.
/// </summary>
public sealed class LoopTrack
{
    private readonly int m_stepSamples;
    private readonly int m_steps;
    private readonly Noise m_noise;

    public LoopTrack(int sampleRate, double bpm, int bars, uint seed)
    {
        m_stepSamples = (int)Math.Round(sampleRate * 60 / bpm / 4);
        m_steps = bars * 16;
        m_noise = new Noise(seed);
        Mix = Sound.OfSamples(sampleRate, m_stepSamples * m_steps);
    }

    public Sound Mix { get; }

    private double StepSeconds => m_stepSamples / (double)Mix.SampleRate;

    private double StartOf(int step) => step * StepSeconds;

    public void Melody(string pattern, Instrument instrument)
    {
        var tokens = Tokens(pattern);
        for (var step = 0; step < m_steps; step++)
        {
            var token = tokens[step % tokens.Length];
            if (token is "-" or ".") continue;
            var held = 1;
            while (held < tokens.Length && tokens[(step + held) % tokens.Length] == "-" && step + held < m_steps) held++;
            var length = held * StepSeconds * instrument.GateFraction;
            var frequency = Note.Hz(token);
            Func<double, double> level = instrument.Decay > 0
                ? t => Percussive(t, instrument.Attack, instrument.Decay) * Gate(t, 0, length, Math.Min(0.02, length / 3))
                : t => Gate(t, instrument.Attack, length, Math.Min(0.03, length / 3));
            var vibrato = instrument.Vibrato;
            Synth.Tone(Mix, StartOf(step), length, instrument.Wave,
                t => frequency * (1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.15)),
                level, instrument.Gain, instrument.Duty, instrument.Cutoff, wrap: true);
        }
    }

    public void Kick(string pattern, double gain) => Drum(pattern, gain, (start, g) =>
    {
        Synth.Tone(Mix, start, 0.22, Wave.Sine, t => Glide(t, 160, 45, 0.07), t => Percussive(t, 0.001, 0.07), g, wrap: true);
        Synth.NoiseBurst(Mix, start, 0.01, m_noise, _ => 2500, 0.7, false, t => Percussive(t, 0.0003, 0.002), g * 0.3, wrap: true);
    });

    public void Snare(string pattern, double gain) => Drum(pattern, gain, (start, g) =>
    {
        Synth.NoiseBurst(Mix, start, 0.15, m_noise, _ => 2000, 0.6, true, t => Percussive(t, 0.001, 0.045), g, wrap: true);
        Synth.Tone(Mix, start, 0.08, Wave.Triangle, t => Glide(t, 200, 150, 0.05), t => Percussive(t, 0.001, 0.03), g * 0.6, wrap: true);
    });

    public void Hat(string pattern, double gain) => Drum(pattern, gain, (start, g) =>
        Synth.Hiss(Mix, start, 0.05, m_noise, 6500, t => Percussive(t, 0.0005, 0.012), g, wrap: true));

    private void Drum(string pattern, double gain, Action<double, double> hit)
    {
        var tokens = Tokens(pattern);
        for (var step = 0; step < m_steps; step++)
        {
            var token = tokens[step % tokens.Length];
            if (token == "x") hit(StartOf(step), gain);
            else if (token == "o") hit(StartOf(step), gain * 0.5);
        }
    }

    private static string[] Tokens(string pattern) =>
        pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
