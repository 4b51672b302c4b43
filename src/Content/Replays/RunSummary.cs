using System.Globalization;

namespace Tarn.Brawlet.Content.Replays;

/// <summary>How a game ended up: the coins held, the hero's level and the score (enemies killed).</summary>
public readonly record struct RunSummary(int Coins, int Level, int Score)
{
    /// <summary>The game as it stands in the current runtime.</summary>
    public static RunSummary Now()
    {
        var game = GameManager.Ins;
        return new RunSummary(GameData.Ins.coins, game.Player?.CurStats?.level ?? 0, game.Kills);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"coins {Coins}, level {Level}, score {Score}");
}
