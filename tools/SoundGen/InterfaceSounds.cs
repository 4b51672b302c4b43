namespace Brawlet.SoundGen;

using static Envelope;

/// <summary>Chimes for level-ups, pickups, upgrades and pop-ups: soft pulses and bells, nothing sharp.</summary>
public static class InterfaceSounds
{
    private const int Rate = 44100;

    /// <summary>Bright rising arpeggio with a bell on top; the last note rings.</summary>
    public static Sound LevelUp()
    {
        var s = new Sound(Rate, 0.6);
        string[] notes = { "C5", "E5", "G5", "C6" };
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Note.Hz(notes[i]);
            var last = i == notes.Length - 1;
            var length = last ? 0.6 - i * 0.08 : 0.2;
            Synth.Tone(s, i * 0.08, length, Wave.Pulse, _ => f, t => Percussive(t, 0.003, last ? 0.16 : 0.06), 0.35, duty: 0.25, cutoff: 4500);
            Bell(s, i * 0.08, length, f, last ? 0.2 : 0.07, 0.3);
        }
        return Mastering.Effect(s);
    }

    /// <summary>Coin: the classic short step up a fourth.</summary>
    public static Sound Coin()
    {
        var s = new Sound(Rate, 0.22);
        var low = Note.Hz("B5");
        var high = Note.Hz("E6");
        Synth.Tone(s, 0, 0.07, Wave.Pulse, _ => low, t => Gate(t, 0.002, 0.07, 0.01), 0.4, duty: 0.5, cutoff: 4000);
        Synth.Tone(s, 0.065, 0.155, Wave.Pulse, _ => high, t => Percussive(t, 0.002, 0.05), 0.4, duty: 0.5, cutoff: 4000);
        Bell(s, 0.065, 0.155, high, 0.05, 0.25);
        return Mastering.Effect(s);
    }

    /// <summary>Health: a warm two-note triangle chime, a major sixth up.</summary>
    public static Sound Health()
    {
        var s = new Sound(Rate, 0.3);
        Synth.Tone(s, 0, 0.12, Wave.Triangle, _ => Note.Hz("G5"), t => Percussive(t, 0.004, 0.05), 0.6, cutoff: 5000);
        Synth.Tone(s, 0.09, 0.21, Wave.Triangle, _ => Note.Hz("E6"), t => Percussive(t, 0.004, 0.07), 0.6, cutoff: 5000);
        Bell(s, 0.09, 0.21, Note.Hz("E6"), 0.07, 0.3);
        return Mastering.Effect(s);
    }

    /// <summary>Extra life: three bells rising through a major chord with a sparkle on top.</summary>
    public static Sound Life()
    {
        var s = new Sound(Rate, 0.4);
        string[] notes = { "G5", "B5", "D6" };
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Note.Hz(notes[i]);
            var length = 0.4 - i * 0.07;
            Bell(s, i * 0.07, length, f, i == notes.Length - 1 ? 0.12 : 0.06, 0.6);
            Synth.Tone(s, i * 0.07, length, Wave.Pulse, _ => f, t => Percussive(t, 0.003, 0.04), 0.18, duty: 0.125, cutoff: 4000);
        }
        Synth.Hiss(s, 0.14, 0.2, new Noise(707), 6000, t => Percussive(t, 0.01, 0.05), 0.06);
        return Mastering.Effect(s);
    }

    /// <summary>Upgrade bought: a quick upward sweep landing on a major chord.</summary>
    public static Sound Upgrade()
    {
        var s = new Sound(Rate, 0.35);
        Synth.Tone(s, 0, 0.1, Wave.Pulse, t => Glide(t, 300, 900, 0.09), t => Gate(t, 0.003, 0.1, 0.02), 0.3, duty: 0.25, cutoff: 3500);
        foreach (var name in new[] { "C5", "E5", "G5" })
        {
            var f = Note.Hz(name);
            Synth.Tone(s, 0.09, 0.26, Wave.Triangle, _ => f, t => Percussive(t, 0.004, 0.08), 0.35, cutoff: 5000);
        }
        Bell(s, 0.09, 0.26, Note.Hz("C6"), 0.08, 0.25);
        return Mastering.Effect(s);
    }

    /// <summary>Pop-up: one soft rounded blip that bends up.</summary>
    public static Sound Popup()
    {
        var s = new Sound(Rate, 0.14);
        Synth.Tone(s, 0, 0.14, Wave.Sine, t => Glide(t, 660, 990, 0.04), t => Percussive(t, 0.003, 0.04), 0.8);
        Synth.Tone(s, 0, 0.14, Wave.Triangle, t => Glide(t, 1320, 1980, 0.04), t => Percussive(t, 0.003, 0.025), 0.15, cutoff: 6000);
        return Mastering.Effect(s);
    }

    /// <summary>A bell-like partial set (fundamental, octave, a bright inharmonic third) that decays.</summary>
    private static void Bell(Sound into, double start, double length, double frequency, double decay, double gain)
    {
        Synth.Tone(into, start, length, Wave.Sine, _ => frequency, t => Percussive(t, 0.002, decay), gain);
        Synth.Tone(into, start, length, Wave.Sine, _ => frequency * 2, t => Percussive(t, 0.002, decay * 0.6), gain * 0.35);
        Synth.Tone(into, start, length, Wave.Sine, _ => frequency * 2.76, t => Percussive(t, 0.001, decay * 0.3), gain * 0.12);
    }
}
