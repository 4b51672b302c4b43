/*
 * Checks that a recorded game, written to disk and read back, plays to the same end state as the
 * live run, and that playing it does not touch the player's store. ReplayRig does the recording
 * and playing; the end states are compared as text with round-trip floats, so the smallest drift
 * fails.
 */
using Engine.Devices;
using Engine.Replays;

namespace Tarn.Brawlet.Tests.Replays;

public sealed class ReplayRoundTripTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recorded_game_replays_from_its_file_to_the_same_end_every_time(bool fromAnEarlierSave)
    {
        var prefs = Path.Combine(m_temp.Path, "prefs.json");
        // A first game on the same store path leaves its save behind, so the recording below
        // starts from used rather than fresh data.
        if (fromAnEarlierSave) ReplayRig.Record(3, prefs, 60 * 20);
        // The script's last action, the stick drag, ends at second 30 counted as frame / 60, so 32
        // × 60 frames cover it all.
        var (recorded, endState) = ReplayRig.Record(5, prefs, 60 * 32);
        var path = Path.Combine(m_temp.Path, "game.replay");
        Assert.True(recorded.TryWrite(path, out _));

        Assert.True(ReplayFile.TryRead(path, ReplayRig.Build, out var replay, out var problem), problem);
        // Two plays with separate scratch folders: the second cannot pick up anything the first
        // one stored there.
        var first = ReplayRig.Play(replay, Path.Combine(m_temp.Path, "first"));
        var second = ReplayRig.Play(replay, Path.Combine(m_temp.Path, "second"));

        Assert.Equal(endState, first);
        Assert.Equal(endState, second);
        Assert.Matches(@"score [1-9]", endState); // a real fight, not an idle home screen
        Assert.True(new FileInfo(path).Length < 40_000, $"{new FileInfo(path).Length} bytes for half a minute");
    }

    [Fact]
    public void Replaying_leaves_the_players_own_save_alone()
    {
        var prefs = Path.Combine(m_temp.Path, "prefs.json");
        var (recorded, _) = ReplayRig.Record(5, prefs, 60 * 10);
        // Read after recording, because the recorded game itself uses this store; only the
        // playback must leave it unchanged.
        var saved = File.ReadAllText(prefs);

        ReplayRig.Play(recorded, Path.Combine(m_temp.Path, "scratch"));

        Assert.Equal(saved, File.ReadAllText(prefs));
    }

    public void Dispose()
    {
        Device.ResetOverrides();
        m_temp.Dispose();
    }
}
