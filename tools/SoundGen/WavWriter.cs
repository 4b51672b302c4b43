/*
 * Converts float samples to 16-bit integers and stores them behind a 44-byte WAV header.
 */
using System.Text;

namespace Brawlet.SoundGen;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
public static class WavWriter
{
    /// <summary>
    /// Clamping comes first so that loud samples flatten instead of overflowing the cast; -1 maps
    /// to -32767, not -32768.
    /// </summary>
    public static short[] Quantise(Sound sound) =>
        sound.Samples.Select(x => (short)Math.Round(Math.Clamp(x, -1f, 1f) * short.MaxValue)).ToArray();

    /// <summary>Writes the file and returns its size in bytes.</summary>
    public static long Write(string path, int sampleRate, short[] samples)
    {
        const short channels = 1;
        const short bitsPerSample = 16;
        const short blockAlign = channels * bitsPerSample / 8;
        var dataBytes = samples.Length * blockAlign;
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples give 2000 data bytes, 2036
        // here and a 2044-byte file.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        // Format tag 1 is PCM; the cast matters because the field is two bytes wide and an int
        // would shift everything after it.
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples) writer.Write(sample);
        writer.Flush();
        return stream.Length;
    }
}
