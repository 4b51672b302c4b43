/*
 * Feeds unusable files to ReplayFile.TryRead and checks that it returns false with a one-line
 * problem naming the path, instead of throwing. The theory records one short good game through
 * ReplayRig, writes it, and derives the bad file from its bytes or frames. The other test puts
 * seeded noise behind a valid marker. Both work inside the temp folder that Dispose removes.
 */
using Engine.Devices;
using Engine.Replays;

namespace Tarn.Brawlet.Tests.Replays;

public sealed class ReplayRefusalTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    /// <summary>
    /// The left value selects a branch of the switch below, the right one is the text the refusal
    /// must contain. The row "missing" has no branch, so bad.replay is never written and the read
    /// meets an absent path.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "is not a Brawlet replay" },
        { "text", "is not a Brawlet replay" },
        { "cut short", "is damaged" },
        { "one byte changed", "is damaged" },
        { "bytes added", "is damaged" },
        { "another build", "was recorded by another build" },
        { "another format", "is in format 7" },
        { "missing", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_replay_is_refused_with_one_line_naming_the_file(string damage, string reason)
    {
        var good = Path.Combine(m_temp.Path, "good.replay");
        var (recorded, _) = ReplayRig.Record(5, Path.Combine(m_temp.Path, "prefs.json"), 120);
        Assert.True(recorded.TryWrite(good, out _));
        var bytes = File.ReadAllBytes(good);
        var path = Path.Combine(m_temp.Path, "bad.replay");
        switch (damage)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "text": File.WriteAllText(path, "coins 3, level 2, score 9\n"); break;
            case "cut short": File.WriteAllBytes(path, bytes[..^9]); break;
            case "one byte changed":
                // Flips a single bit inside the content, so the length and the marker stay right
                // and only a check over the content can notice.
                bytes[^20] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                break;
            case "bytes added": File.WriteAllBytes(path, [.. bytes, 0, 1, 2]); break;
            // The frames and start are the good ones. Only the build name differs from
            // ReplayRig.Build, so this file is well formed and refused for its origin alone.
            case "another build": Assert.True(new ReplayFile("0123456789abcdef", recorded.Start, recorded.Frames).TryWrite(path, out _)); break;
            case "another format":
                // The byte right after the 15-character marker, at index 15, holds the format. The
                // expected message names format 7, so the format has to be judged before the
                // content is reported as damaged.
                bytes["BRAWLET REPLAY\n".Length] = 7;
                File.WriteAllBytes(path, bytes);
                break;
        }

        Assert.False(ReplayFile.TryRead(path, ReplayRig.Build, out var replay, out var problem));

        Assert.Null(replay);
        Assert.Contains(path, problem);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void Random_bytes_after_the_marker_are_refused_and_never_throw()
    {
        var marker = "BRAWLET REPLAY\n"u8.ToArray();
        // The fixed seed repeats the same 300 inputs on each run. Lengths go from 0 to 199, so a
        // file with nothing behind the marker is possible too.
        var random = new Random(9);
        var path = Path.Combine(m_temp.Path, "noise.replay");
        for (var i = 0; i < 300; i++)
        {
            var noise = new byte[random.Next(0, 200)];
            random.NextBytes(noise);
            File.WriteAllBytes(path, [.. marker, .. noise]);

            Assert.False(ReplayFile.TryRead(path, "build", out _, out var problem));
            Assert.Contains(path, problem);
        }
    }

    public void Dispose()
    {
        // Recording calls PinDevice on its start, so the device overrides are reset here to keep
        // them from reaching the next test.
        Device.ResetOverrides();
        m_temp.Dispose();
    }
}
