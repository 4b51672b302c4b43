using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Json;

namespace Tarn.Brawlet.Tests.Soak;

/// <summary>Reads the store file the way a fresh start would, without touching it.</summary>
internal static class StoreOnDisk
{
    /// <summary>The coins of the save document in the file; fails the test when the file or the document is not whole.</summary>
    public static int Coins(string path)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(path));
        var document = file.RootElement.GetProperty(Prefs.GameDataKey).GetProperty("string").GetString();
        Assert.True(JsonText.TryParse(document, out var root, out var error), $"the stored save document does not read: {error}");
        return (int)JsonRead.Number((JsonObject)root!, "coins")!.Value;
    }
}
