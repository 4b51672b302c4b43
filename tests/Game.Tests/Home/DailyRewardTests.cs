/*
 * Runs the real game under a set device time and checks the daily reward: the payment, the
 * countdown to local midnight, the notice and the saved coins. Device.NowOverride is static and
 * outlives a GameHost, so Dispose resets it after each test. A new time has to be set before the
 * reload or run that is meant to see it.
 */
using Engine.Devices;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Home;

public sealed class DailyRewardTests : IDisposable
{
    private const int Reward = 50;

    public void Dispose() => Device.ResetOverrides();

    private static string Text(string name) => HomeInput.Home().Named(name).GetComponent<Text>()!.Value;

    /// <summary>A new game, as after a game over: the scene is loaded again and started.</summary>
    private static void Reload(GameHost game)
    {
        game.Host.LoadScene(0);
        game.Host.Step();
    }

    [Fact]
    public void The_first_start_pays_the_reward_and_the_clock_shows_the_time_to_the_next_local_day()
    {
        using var game = new GameHost();

        Assert.Equal(Reward, GameData.Ins.coins);
        Assert.Equal("50", Text("Count"));
        Assert.Equal("50", GameGUIManager.Ins.coinsCountingText!.Value);
        Assert.Equal("+50", Text("Amount"));
        Assert.Equal("12:00:00", Text("Clock"));
        Assert.True(HomeInput.Home().Named("Notice").ActiveSelf);
        Assert.Equal("Collected +50 coins!", Text("Notice"));

        // The device time stands still at noon, so the second comes off through the game's own
        // running time.
        game.Host.Run(1f);
        Assert.Equal("11:59:59", Text("Clock"));
        game.Host.Run(3f);
        Assert.False(HomeInput.Home().Named("Notice").ActiveSelf);
        Assert.True(HomeInput.Home().Named("Title").ActiveSelf);
    }

    [Fact]
    public void A_new_game_the_same_day_pays_nothing_and_the_next_day_pays_again_and_saves()
    {
        using var game = new GameHost();
        game.Host.Run(3.5f);

        // Noon plus 11 hours is 23:00 on the same day, one hour before midnight.
        Device.NowOverride = GameHost.Noon.AddHours(11);
        Reload(game);
        Assert.Equal(Reward, GameData.Ins.coins);
        Assert.Equal("01:00:00", Text("Clock"));

        // Noon plus 12.5 hours is 00:30 on the next day, with 23.5 hours left.
        Device.NowOverride = GameHost.Noon.AddHours(12.5);
        Reload(game);
        Assert.Equal(2 * Reward, GameData.Ins.coins);
        Assert.Contains("\"coins\":100", Prefs.gameData);
        Assert.Equal("23:30:00", Text("Clock"));
    }

    [Fact]
    public void A_clock_that_runs_out_on_the_home_screen_pays_the_next_reward_at_once()
    {
        // Set before the host is made, because GameHost fills in noon only when no time is set.
        Device.NowOverride = new DateTime(2026, 3, 14, 23, 59, 58, DateTimeKind.Local);
        using var game = new GameHost();
        Assert.Equal(Reward, GameData.Ins.coins);
        Assert.Equal("00:00:02", Text("Clock"));

        Device.NowOverride = new DateTime(2026, 3, 15, 0, 0, 1, DateTimeKind.Local);
        // Long enough for the two seconds on the clock to run out without a reload.
        game.Host.Run(2.5f);

        Assert.Equal(2 * Reward, GameData.Ins.coins);
        Assert.Equal("100", Text("Count"));
        Assert.Equal("23:59:59", Text("Clock"));
    }
}
