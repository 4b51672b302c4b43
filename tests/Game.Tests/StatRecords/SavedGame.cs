using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Json;

namespace Tarn.Brawlet.Tests.StatRecords;

/// <summary>A fresh runtime whose saved-data document holds the given coins and saved stat items.</summary>
internal sealed class SavedGame : IDisposable
{
    public const string PlayerList = "player_data";
    public const string WeaponList = "weapon_data";

    public SavedGame(int coins = 0, string? heroStats = null, string? gunStats = null)
    {
        Host = new HeadlessHost(5);
        var document = new JsonObject
        {
            ["music_volume"] = 0.3,
            ["sound_volume"] = 1.0,
            ["language"] = 0,
            ["coins"] = coins,
            ["use_rated"] = 0,
            ["player_id"] = "",
            ["action"] = new JsonArray(),
            [PlayerList] = Items(Records.HeroId, heroStats),
            [WeaponList] = Items(Records.GunId, gunStats),
            ["skill_data"] = new JsonArray(),
        };
        var text = JsonText.Write(document);
        Prefs.gameData = text;
        GameData.Ins.LoadData(text);
    }

    public HeadlessHost Host { get; }

    /// <summary>The document as it is stored right now.</summary>
    public static JsonObject Document => (JsonObject)JsonNode.Parse(Prefs.gameData)!;

    /// <summary>The stored record of an item, parsed, or null when the document has no such item.</summary>
    public static JsonObject? SavedRecord(string list, string id)
    {
        foreach (var entry in Document[list]!.AsArray())
            if ((string?)entry!["id"] == id) return (JsonObject)JsonNode.Parse((string)entry["stats"]!)!;
        return null;
    }

    public void Dispose() => Host.Dispose();

    private static JsonArray Items(string id, string? stats) =>
        stats is null ? new JsonArray() : new JsonArray(new JsonObject { ["id"] = id, ["stats"] = stats, ["unlocked"] = 1 });
}
