/*
 * Reads the sound files beside the test program and checks their format, peak, length and total
 * size. ParsedWav is a small RIFF reader that works apart from the engine's WavHeader, so the two
 * can be compared on the same bytes. One theory runs over whatever files are found, the other over
 * a fixed list, so a missing sound shows up in the second.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Tarn.Brawlet.Tests.Audio;

/// <summary>The generated sound files: readable 16-bit mono PCM, the right length, never at full scale.</summary>
public class SoundFileTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "sound");

    public static TheoryData<string> Files()
    {
        var files = new TheoryData<string>();
        // Directory.GetFiles promises no order; sorting by ordinal gives the rows the same order
        // on each machine.
        foreach (var path in Directory.GetFiles(Folder, "*.wav").Order(StringComparer.Ordinal)) files.Add(Path.GetFileName(path));
        return files;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_sound_file_is_16_bit_mono_pcm_with_samples_and_a_peak_below_full_scale(string fileName)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, fileName));
        var wav = ParsedWav.Read(bytes);

        Assert.Equal((1, 1, 16), (wav.Format, wav.Channels, wav.BitsPerSample));
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        Assert.NotEmpty(wav.Samples);
        // Widened to int first, because Math.Abs of the short -32768 throws.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        // The lower bound catches a file that is close to silent, the upper one a peak near the
        // 16-bit limit of 32767.
        Assert.InRange(peak, 1000, 32000);

        using var stream = new MemoryStream(bytes);
        Assert.True(WavHeader.TryReadLength(stream, out var seconds, out var problem), problem);
        // With one channel, samples divided by rate are seconds: 11025 samples at 22050 Hz last
        // 0.5 s.
        Assert.Equal(wav.Samples.Length / (double)wav.SampleRate, seconds, 1e-4);
    }

    [Theory]
    [InlineData("shot.wav", 0.05, 0.2)]
    [InlineData("reload.wav", 0.15, 0.35)]
    [InlineData("hit.wav", 0.05, 0.15)]
    [InlineData("enemy_death.wav", 0.15, 0.35)]
    [InlineData("explosion.wav", 0.4, 1.0)]
    [InlineData("hurt.wav", 0.1, 0.3)]
    [InlineData("lost_life.wav", 0.3, 0.7)]
    [InlineData("player_death.wav", 0.6, 1.2)]
    [InlineData("level_up.wav", 0.4, 0.8)]
    [InlineData("coin.wav", 0.15, 0.45)]
    [InlineData("health.wav", 0.15, 0.45)]
    [InlineData("life.wav", 0.15, 0.45)]
    [InlineData("upgrade.wav", 0.1, 0.5)]
    [InlineData("popup.wav", 0.05, 0.3)]
    [InlineData("menu_music.wav", 8, 16)]
    [InlineData("battle_music.wav", 8, 16)]
    public void Each_sound_the_game_plays_exists_with_a_fitting_length(string fileName, double minSeconds, double maxSeconds)
    {
        var wav = ParsedWav.Read(File.ReadAllBytes(Path.Combine(Folder, fileName)));
        Assert.InRange(wav.Samples.Length / (double)wav.SampleRate, minSeconds, maxSeconds);
    }

    [Fact]
    public void Music_is_quieter_than_effects_and_all_sounds_stay_small()
    {
        var files = Directory.GetFiles(Folder, "*.wav");
        Assert.True(files.Sum(f => new FileInfo(f).Length) < 5L * 1024 * 1024);
        double Peak(string name) => ParsedWav.Read(File.ReadAllBytes(Path.Combine(Folder, name))).Samples.Max(s => Math.Abs((int)s));
        Assert.True(Peak("battle_music.wav") < Peak("shot.wav"));
        Assert.True(Peak("menu_music.wav") < Peak("shot.wav"));
    }

    private sealed record ParsedWav(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
    {
        /// <summary>
        /// Walks the chunks from byte 12 until it meets data, and returns there. The fmt chunk has
        /// to come before it: otherwise the format values would still be zero and the caller's
        /// format check would fail.
        /// </summary>
        public static ParsedWav Read(byte[] bytes)
        {
            Assert.True(bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8), "not a RIFF WAVE file");
            // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            int format = 0, channels = 0, rate = 0, bits = 0;
            var at = 12;
            while (at + 8 <= bytes.Length)
            {
                var id = bytes.AsSpan(at, 4);
                var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
                // Cut to the bytes that are left, so a chunk claiming more than the file holds
                // does not throw here; for data, the size check below then reports it.
                var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
                if (id.SequenceEqual("fmt "u8))
                {
                    // Offsets within fmt are format 0, channels 2, rate 4 and bits 14; bytes 8 to
                    // 13 are not read.
                    format = BinaryPrimitives.ReadInt16LittleEndian(body);
                    channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                    rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                    bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                }
                else if (id.SequenceEqual("data"u8))
                {
                    Assert.Equal(size, body.Length);
                    var samples = new short[body.Length / 2];
                    for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                    return new ParsedWav(format, channels, rate, bits, samples);
                }
                // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14, a
                // size of 4 by 12.
                at += 8 + size + (size & 1);
            }
            Assert.Fail("no data chunk");
            return null!;
        }
    }
}
