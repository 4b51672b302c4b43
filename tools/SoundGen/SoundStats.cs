namespace Brawlet.SoundGen;

/// <summary>
/// Numbers that stand in for listening: peak and RMS level, the average offset, how much of the
/// energy sits in sample-to-sample change (a rough brightness), the share of energy above
/// 6 kHz (high means harsh or hissy) and the jump at a loop's seam.
/// </summary>
public readonly record struct SoundStats(double Seconds, double PeakDb, double RmsDb, double Offset, double Brightness, double HighShare, double SeamJump)
{
    public static SoundStats Of(int sampleRate, short[] samples)
    {
        if (samples.Length == 0) return new SoundStats(0, double.NegativeInfinity, double.NegativeInfinity, 0, 0, 0, 0);
        double peak = 0, sumSquares = 0, sum = 0, diffSquares = 0, highSquares = 0;
        var firstCut = new HighPass(sampleRate, HighBand);
        var secondCut = new HighPass(sampleRate, HighBand);
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] / 32768.0;
            peak = Math.Max(peak, Math.Abs(x));
            sumSquares += x * x;
            sum += x;
            var high = secondCut.Process(firstCut.Process(x));
            highSquares += high * high;
            if (i > 0)
            {
                var d = x - samples[i - 1] / 32768.0;
                diffSquares += d * d;
            }
        }
        var rms = Math.Sqrt(sumSquares / samples.Length);
        var brightness = sumSquares > 0 ? Math.Sqrt(diffSquares / sumSquares) : 0;
        var highShare = sumSquares > 0 ? highSquares / sumSquares : 0;
        var seam = Math.Abs(samples[^1] - samples[0]) / 32768.0;
        return new SoundStats(samples.Length / (double)sampleRate, Decibels(peak), Decibels(rms), sum / samples.Length, brightness, highShare, seam);
    }

    private const double HighBand = 6000;

    private static double Decibels(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
}
