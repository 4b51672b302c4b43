/*
 * Checks how the audio library turns WAV files into clips: length, name, one shared clip per file,
 * and a warning with a null result for what it cannot use. Each test opens its own fixture, writes
 * bytes built by AudioFixture.Wav or damaged copies of them, loads the path and then looks at the
 * clip or the logged warnings.
 */
namespace Engine.Tests.Audio;

public class AudioLibraryTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2f, true)]
    public void The_length_comes_from_the_header(float seconds, bool listChunkFirst)
    {
        using var fixture = new AudioFixture();
        var path = fixture.Write("sound/hit.wav", AudioFixture.Wav(seconds, listChunkFirst));

        var clip = fixture.Library.Load(path);

        Assert.NotNull(clip);
        Assert.Equal("hit", clip.Name);
        Assert.Equal("sound/hit.wav", clip.Path);
        Assert.Equal(seconds, clip.Length, 4);
    }

    [Fact]
    public void A_placeholder_data_size_counts_only_the_samples_present()
    {
        // The header claims 4294967295 bytes while 4000 are present; 4000 at 16000 bytes per
        // second gives the expected 0.25 s.
        using var fixture = new AudioFixture();
        var path = fixture.Write("cut.wav", AudioFixture.Wav(0.25f, declaredDataSize: uint.MaxValue));

        Assert.Equal(0.25f, fixture.Library.Load(path)!.Length, 4);
    }

    [Fact]
    public void One_file_is_one_clip_however_its_path_is_written()
    {
        using var fixture = new AudioFixture();
        fixture.Write("sound/hit.wav", AudioFixture.Wav(0.1f));

        var clip = fixture.Library.Load("sound/hit.wav");

        Assert.Same(clip, fixture.Library.Load("./sound/hit.wav"));
        Assert.Same(clip, fixture.Library.Load("sound\\hit.wav"));
    }

    [Fact]
    public void A_missing_file_warns_once_and_gives_null()
    {
        using var fixture = new AudioFixture();

        Assert.Null(fixture.Library.Load("sound/missing.wav"));
        // The second load must return null without logging again, because Assert.Single below
        // fails on two matching warnings.
        Assert.Null(fixture.Library.Load("sound/missing.wav"));

        Assert.Single(AudioFixture.Warnings(), w => w.Contains("sound/missing.wav"));
    }

    public static TheoryData<string, byte[]> UnusableFiles()
    {
        // 0.1 s is 1600 sample bytes after a 44-byte header. The slices below therefore end inside
        // the format chunk (30), 16 bytes into the samples (60) and right where the samples would
        // begin (44).
        var wav = AudioFixture.Wav(0.1f);
        // Overwriting the four bytes at offset 12 renames the format chunk, so the file stays well
        // formed but has no format to find.
        var noFormat = wav.ToArray();
        "junk"u8.CopyTo(noFormat.AsSpan(12));
        return new TheoryData<string, byte[]>
        {
            { "not a WAV file", "just some text"u8.ToArray() },
            { "no usable format", noFormat },
            { "cut short", wav[..30] },
            { "samples cut short", wav[..60] },
            { "no samples", wav[..44] },
            { "no samples and a placeholder size", AudioFixture.Wav(0f, declaredDataSize: uint.MaxValue) },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_warns_and_gives_null(string label, byte[] bytes)
    {
        using var fixture = new AudioFixture();
        var path = fixture.Write("bad.wav", bytes);

        Assert.Null(fixture.Library.Load(path));
        // The label serves as the failure message, which tells the damaged cases apart as they
        // share one file name.
        Assert.True(AudioFixture.Warnings().Count(w => w.Contains("bad.wav")) == 1, label);
    }

    [Fact]
    public void A_path_out_of_the_content_folder_is_refused()
    {
        using var fixture = new AudioFixture();
        fixture.Write("inside.wav", AudioFixture.Wav(0.1f));

        // The first ".." returns to the content folder and the second leaves it. A library that
        // merely dropped the extra step would find inside.wav and return a clip, which is why that
        // file exists.
        Assert.Null(fixture.Library.Load("sound/../../inside.wav"));
        Assert.Single(AudioFixture.Warnings());
    }
}
