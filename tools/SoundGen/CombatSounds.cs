namespace Brawlet.SoundGen;

using static Envelope;

/// <summary>Gun and fight sounds: shot, reload, hits, the bomb's blast and deaths.</summary>
public static class CombatSounds
{
    private const int Rate = 44100;

    /// <summary>Blaster pew: a pulse diving from high to low with a tiny noise snap at the front.</summary>
    public static Sound Shot()
    {
        var s = new Sound(Rate, 0.12);
        Synth.Tone(s, 0, 0.12, Wave.Pulse, t => Glide(t, 1500, 260, 0.11), t => Percussive(t, 0.002, 0.035), 0.6, duty: 0.3, cutoff: 5000);
        Synth.Tone(s, 0, 0.12, Wave.Sine, t => Glide(t, 760, 130, 0.1), t => Percussive(t, 0.001, 0.04), 0.5);
        Synth.NoiseBurst(s, 0, 0.02, new Noise(101), _ => 3500, 0.8, true, t => Percussive(t, 0.0005, 0.004), 0.5);
        return Mastering.Effect(s);
    }

    /// <summary>Click-clack: a bright short click, then a lower heavier clack as the slide seats.</summary>
    public static Sound Reload()
    {
        var s = new Sound(Rate, 0.25);
        var noise = new Noise(202);
        Synth.NoiseBurst(s, 0.005, 0.04, noise, _ => 3200, 3, true, t => Percussive(t, 0.0005, 0.01), 0.9);
        Synth.Tone(s, 0.005, 0.04, Wave.Sine, _ => 2300, t => Percussive(t, 0.0005, 0.008), 0.3);
        Synth.NoiseBurst(s, 0.13, 0.1, noise, _ => 1300, 2.5, true, t => Percussive(t, 0.0008, 0.024), 1.0);
        Synth.Tone(s, 0.13, 0.1, Wave.Triangle, t => Glide(t, 700, 420, 0.03), t => Percussive(t, 0.0008, 0.02), 0.35, cutoff: 3000);
        return Mastering.Effect(s);
    }

    /// <summary>Squelchy impact: low noise through a resonant filter that closes fast, over a dropping thud.</summary>
    public static Sound Hit()
    {
        var s = new Sound(Rate, 0.1);
        Synth.NoiseBurst(s, 0, 0.1, new Noise(303), t => Glide(t, 2400, 250, 0.08), 5, false, t => Percussive(t, 0.002, 0.03), 0.5);
        Synth.Tone(s, 0, 0.1, Wave.Sine, t => Glide(t, 220, 70, 0.08) * (1 + 0.08 * Math.Sin(2 * Math.PI * 45 * t)),
            t => Percussive(t, 0.002, 0.035), 0.7);
        return Mastering.Effect(s);
    }

    /// <summary>Soft pop and poof: a quick upward blip, then a puff of low-passed air fading out.</summary>
    public static Sound EnemyDeath()
    {
        var s = new Sound(Rate, 0.25);
        Synth.Tone(s, 0, 0.06, Wave.Sine, t => Glide(t, 320, 900, 0.04), t => Percussive(t, 0.002, 0.02), 0.8);
        Synth.NoiseBurst(s, 0.01, 0.24, new Noise(404), t => Glide(t, 1800, 300, 0.2), 0.7, false, t => Percussive(t, 0.01, 0.06), 0.9);
        Synth.Tone(s, 0.01, 0.2, Wave.Sine, t => Glide(t, 180, 60, 0.15), t => Percussive(t, 0.004, 0.05), 0.4);
        return Mastering.Effect(s);
    }

    /// <summary>Bomb blast: a noisy crack, a deep thump falling away and a low rumble that rolls out.</summary>
    public static Sound Explosion()
    {
        var s = new Sound(Rate, 0.7);
        var noise = new Noise(707);
        Synth.NoiseBurst(s, 0, 0.08, noise, _ => 2600, 1.2, true, t => Percussive(t, 0.0005, 0.015), 0.7);
        Synth.Tone(s, 0, 0.45, Wave.Sine, t => Glide(t, 140, 38, 0.35), t => Percussive(t, 0.002, 0.12), 1.0);
        Synth.NoiseBurst(s, 0.005, 0.69, new Noise(808), t => Glide(t, 1400, 110, 0.5), 0.8, false, t => Percussive(t, 0.006, 0.16), 1.1);
        return Mastering.Effect(s);
    }

    /// <summary>Hero hurt: a short wobbling square falling a fifth, with a little grit at the front.</summary>
    public static Sound Hurt()
    {
        var s = new Sound(Rate, 0.2);
        Synth.Tone(s, 0, 0.2, Wave.Pulse, t => Glide(t, 520, 300, 0.18) * (1 + 0.04 * Math.Sin(2 * Math.PI * 30 * t)),
            t => Percussive(t, 0.003, 0.07), 0.55, duty: 0.5, cutoff: 2600);
        Synth.NoiseBurst(s, 0, 0.05, new Noise(505), _ => 1200, 1.2, true, t => Percussive(t, 0.001, 0.012), 0.6);
        return Mastering.Effect(s);
    }

    /// <summary>Lost life: a soft triangle sliding down an octave with a slow vibrato.</summary>
    public static Sound LostLife()
    {
        var s = new Sound(Rate, 0.5);
        Synth.Tone(s, 0, 0.5, Wave.Triangle, t => Glide(t, 660, 220, 0.45) * (1 + 0.015 * Math.Sin(2 * Math.PI * 7 * t)),
            t => Gate(t, 0.01, 0.5, 0.2), 0.7, cutoff: 4000);
        Synth.Tone(s, 0, 0.5, Wave.Pulse, t => Glide(t, 660, 220, 0.45), t => Gate(t, 0.01, 0.5, 0.25) * 0.5, 0.25, duty: 0.25, cutoff: 2000);
        return Mastering.Effect(s);
    }

    /// <summary>Hero down: three falling notes, then a long glide into a low rumble.</summary>
    public static Sound PlayerDeath()
    {
        var s = new Sound(Rate, 0.9);
        double[] notes = { Note.Hz("E5"), Note.Hz("C5"), Note.Hz("A4") };
        for (var i = 0; i < notes.Length; i++)
        {
            var f = notes[i];
            Synth.Tone(s, i * 0.1, 0.12, Wave.Pulse, _ => f, t => Percussive(t, 0.004, 0.05), 0.45, duty: 0.25, cutoff: 3000);
        }
        Synth.Tone(s, 0.3, 0.6, Wave.Triangle, t => Glide(t, Note.Hz("E4"), 55, 0.55) * (1 + 0.02 * Math.Sin(2 * Math.PI * 6 * t)),
            t => Gate(t, 0.01, 0.6, 0.35), 0.7, cutoff: 2500);
        Synth.NoiseBurst(s, 0.3, 0.6, new Noise(606), t => Glide(t, 900, 120, 0.5), 0.9, false, t => Gate(t, 0.03, 0.6, 0.4), 0.5);
        return Mastering.Effect(s);
    }
}
