using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Json;

namespace Tarn.Brawlet.SoakPlayer;

/// <summary>Reads the store file the way a fresh start would, without touching it.</summary>
internal static class StoreOnDisk
{
    /// <summary>The coins of the save document in the file, or why the file or the document is not whole.</summary>
    public static bool TryReadCoins(string path, out int coins, out string problem)
    {
        coins = 0;
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllBytes(path));
            var document = file.RootElement.GetProperty(Prefs.GameDataKey).GetProperty("string").GetString();
            if (!JsonText.TryParse(document, out var root, out var error))
            {
                problem = $"the stored save document does not read: {error}";
                return false;
            }
            coins = (int)JsonRead.Number((JsonObject)root!, "coins")!.Value;
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or InvalidCastException)
        {
            problem = $"the store file does not read: {e.GetType().Name}: {e.Message}";
            return false;
        }
    }
}
