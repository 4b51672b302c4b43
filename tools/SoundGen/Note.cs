/*
 * Turns a note name into a pitch by way of its MIDI number.
 */
namespace Brawlet.SoundGen;

/// <summary>Note names ("C4", "F#5") to frequencies, equal temperament with A4 at 440 Hz.</summary>
public static class Note
{
    /// <summary>
    /// The position is the number of semitones above C; flats are not listed, so "Bb4" is rejected.
    /// </summary>
    private static readonly string[] Names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    public static double Hz(string name)
    {
        var octaveAt = name.IndexOfAny("0123456789".ToCharArray());
        var semitone = Array.IndexOf(Names, name[..octaveAt]);
        if (octaveAt <= 0 || semitone < 0) throw new ArgumentException($"not a note name: '{name}'", nameof(name));
        // "F#5" gives (5 + 1) * 12 + 6 = 78, nine semitones above A4, about 740 Hz.
        var midi = (int.Parse(name[octaveAt..]) + 1) * 12 + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
