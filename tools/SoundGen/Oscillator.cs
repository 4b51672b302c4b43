namespace Brawlet.SoundGen;

/// <summary>
/// One oscillator with a running phase. Pulse edges are smoothed (polyBLEP) so high
/// notes do not fold back into a gritty hiss at 22 kHz.
/// </summary>
public sealed class Oscillator(Wave wave, int sampleRate, double duty = 0.5)
{
    private double m_phase;

    public double Next(double frequency)
    {
        var dt = Math.Clamp(frequency / sampleRate, 0.0, 0.45);
        var p = m_phase;
        var value = wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            // The pulse is shifted by its mean so a narrow duty adds no offset.
            _ => (p < duty ? 1.0 : -1.0) + Blep(p, dt) - Blep(Wrap(p - duty), dt) - (2 * duty - 1),
        };
        m_phase = Wrap(p + dt);
        return value;
    }

    private static double Wrap(double phase) => phase - Math.Floor(phase);

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
