/*
 * Saves volume, coins and a skill record while the first-run flag is still set, then starts play
 * again and checks that the first-run setup did not overwrite them. The second start is either a
 * scene reload in the same host or a new host on the same folder.
 */
using System.Text.Json.Nodes;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.StatRecords;

/// <summary>The first launch keeps its first-run flag for its first seconds; what the player saves in them must last.</summary>
public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// A record with a single key, so replacing it with full designer values would show at once.
    /// </summary>
    private const string UpgradedBomb = "{\"level\":3}";

    private readonly TempFolder m_temp = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_is_saved_in_the_first_seconds_of_the_first_launch_survives_a_new_launch_or_a_new_game(bool newGame)
    {
        var first = new GameHost(folder: m_temp.Path);
        Assert.True(Prefs.IsFirstTime);
        var data = GameData.Ins;
        data.musicVol = 0.8f;
        data.coins = 25;
        data.UpdateItemData(data.skillDatas, PoolIds.BombSkill, UpgradedBomb, true);
        data.SaveData();
        first.Host.Run(1f);

        GameHost? second = null;
        if (newGame)
        {
            first.Host.Runtime.LoadScene(0);
            first.Host.Step();
        }
        else
        {
            // The first host is closed before another one opens the same store folder.
            first.Dispose();
            second = new GameHost(folder: m_temp.Path);
            Assert.True(Prefs.IsFirstTime);
        }
        GameManager.Ins.PlayGame();
        (second ?? first).Host.Step();

        // Fetched again, so the checks read the data of the game now running and not the object
        // filled before the restart.
        data = GameData.Ins;
        Assert.Equal(0.8f, data.musicVol);
        Assert.Equal(25, data.coins);
        Assert.Equal(UpgradedBomb, data.GetItemData(data.skillDatas, PoolIds.BombSkill)?.stats);
        var stored = (JsonObject)JsonNode.Parse(Prefs.gameData)!;
        Assert.Equal(25, (int)stored["coins"]!);
        // 0.8f widened to a double is about 0.80000001, hence the tolerance.
        Assert.Equal(0.8, (double)stored["music_volume"]!, 5);
        (second ?? first).Dispose();
    }

    public void Dispose() => m_temp.Dispose();
}
