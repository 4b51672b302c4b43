/*
 * Composes the menu and battle loops from text patterns and returns finished buffers. Each method
 * creates its own LoopTrack, layers melodies and drums onto it, then hands the track's Mix to
 * Mastering.Loop. A full row of pattern text is one bar of sixteen steps, so a step is a sixteenth
 * note. Parts have to be added before the mastering call, because it filters and scales the buffer
 * as it stands at that moment.
 */
namespace Brawlet.SoundGen;

/// <summary>The two music loops, small and mono at 22.05 kHz: a calm home-screen tune and a driving fight tune.</summary>
public static class Music
{
    /// <summary>
    /// Both tempos give whole samples per step at this rate: 22050 * 60 / 90 / 4 = 3675 for the
    /// menu and 22050 * 60 / 150 / 4 = 2205 for the battle. Check this again when changing the rate
    /// or a tempo.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>A minor, 90 BPM, four bars (Am F C G): a soft lead over a triangle bass and a slow arpeggio.</summary>
    public static Sound Menu()
    {
        var track = new LoopTrack(Rate, 90, 4, 808);
        track.Melody(
            "E5 - - - C5 - D5 - E5 - - - A4 - - - " +
            "F5 - - - E5 - C5 - A4 - - - - - . . " +
            "G5 - - - E5 - C5 - D5 - E5 - G5 - - - " +
            "D5 - - - B4 - G4 - B4 - - - - - . . ",
            new Instrument(Wave.Pulse, 0.30, Duty: 0.25, GateFraction: 0.95, Attack: 0.02, Cutoff: 2800, Vibrato: 0.004));
        track.Melody(
            "A4 . C5 . E5 . C5 . A4 . C5 . E5 . C5 . " +
            "F4 . A4 . C5 . A4 . F4 . A4 . C5 . A4 . " +
            "C4 . E4 . G4 . E4 . C4 . E4 . G4 . E4 . " +
            "G4 . B4 . D5 . B4 . G4 . B4 . D5 . B4 . ",
            new Instrument(Wave.Triangle, 0.16, GateFraction: 0.8, Attack: 0.004, Decay: 0.12, Cutoff: 3000));
        track.Melody(
            "A2 - - - . . A2 . E3 - - - . . A2 . " +
            "F2 - - - . . F2 . C3 - - - . . F2 . " +
            "C3 - - - . . C3 . G2 - - - . . C3 . " +
            "G2 - - - . . G2 . D3 - - - . . B2 . ",
            new Instrument(Wave.Triangle, 0.45, GateFraction: 0.85, Attack: 0.005, Cutoff: 1500));
        track.Kick("x . . . . . . . o . . . . . . . ", 0.35);
        track.Hat(". . o . . . o . . . o . . . o . ", 0.06);
        // Mastering rescales the whole mix to a -6 dB peak, so the gains above set the balance
        // between parts rather than the final loudness.
        return Mastering.Loop(track.Mix);
    }

    /// <summary>E minor, 150 BPM, eight bars (Em C D B twice, the second time higher): pulse bass in eighths, a busy arpeggio and a full beat.</summary>
    public static Sound Battle()
    {
        var track = new LoopTrack(Rate, 150, 8, 909);
        track.Melody(
            "E5 - . E5 G5 - E5 - B5 - - - A5 - G5 - " +
            "E5 - - - G5 - - - C6 - B5 - G5 - E5 - " +
            "F#5 - . F#5 A5 - F#5 - D6 - - - C6 - A5 - " +
            "B5 - - - A5 - - - G5 - F#5 - D#5 - - - " +
            "E6 - - - B5 - G5 - E5 - G5 - B5 - E6 - " +
            "D6 - C6 - B5 - G5 - E5 - - - G5 - - - " +
            "A5 - - - F#5 - D5 - A5 - B5 - C6 - D6 - " +
            "B5 - - - - - - - D#5 - F#5 - B5 - - - ",
            new Instrument(Wave.Pulse, 0.24, Duty: 0.25, GateFraction: 0.85, Attack: 0.004, Cutoff: 3200, Vibrato: 0.003));
        // Four rows make 64 steps, one pass of the Em C D B chords, while the lead above spells
        // out all 128 steps of the eight bars.
        track.Melody(
            "E4 G4 B4 G4 E4 G4 B4 G4 E4 G4 B4 G4 E4 G4 B4 G4 " +
            "C4 E4 G4 E4 C4 E4 G4 E4 C4 E4 G4 E4 C4 E4 G4 E4 " +
            "D4 F#4 A4 F#4 D4 F#4 A4 F#4 D4 F#4 A4 F#4 D4 F#4 A4 F#4 " +
            "B3 D#4 F#4 D#4 B3 D#4 F#4 D#4 B3 D#4 F#4 D#4 B3 D#4 F#4 D#4 ",
            new Instrument(Wave.Pulse, 0.08, Duty: 0.125, GateFraction: 0.6, Attack: 0.002, Decay: 0.05, Cutoff: 2500));
        track.Melody(
            "E2 . E3 . E2 . E3 . E2 . E3 . E2 . E3 . " +
            "C2 . C3 . C2 . C3 . C2 . C3 . C2 . C3 . " +
            "D2 . D3 . D2 . D3 . D2 . D3 . D2 . D3 . " +
            "B1 . B2 . B1 . B2 . B1 . B2 . D#2 . F#2 . ",
            new Instrument(Wave.Pulse, 0.34, Duty: 0.5, GateFraction: 0.8, Attack: 0.003, Decay: 0.12, Cutoff: 900));
        track.Kick("x . . . . . x . x . . . . . . . ", 0.42);
        track.Snare(". . . . x . . . . . . . x . . o ", 0.26);
        track.Hat("x . o . x . o . x . o . x . o o ", 0.07);
        return Mastering.Loop(track.Mix);
    }
}
