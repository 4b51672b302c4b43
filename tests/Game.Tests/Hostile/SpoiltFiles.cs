using System.Text.Json;
using Engine.Devices;
using Engine.Storage;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Hostile;

/// <summary>A store file and a full copy of the game's content in a temp folder, for a test to spoil before the game starts.</summary>
internal sealed class SpoiltFiles : IDisposable
{
    private readonly TempFolder m_temp = new();

    public SpoiltFiles()
    {
        m_temp.CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), "content");
    }

    public string ContentRoot => Path.Combine(m_temp.Path, "content");
    public string StorePath => Path.Combine(m_temp.Path, "data", KeyValueStore.FileName);

    public string ContentPath(string relative) => Path.Combine(ContentRoot, relative);

    /// <summary>A store as a returning player's: not the first run, and the given save document.</summary>
    public void WriteSave(string document, params (string key, string value)[] more)
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt(Prefs.FirstTimeKey, 0);
        store.SetString(Prefs.GameDataKey, document);
        foreach (var (key, value) in more) store.SetString(key, value);
        store.Save();
    }

    /// <summary>A save document as the game writes it; the texts go in as written, so they may hold raw escapes.</summary>
    public static string Document(int coins = 40, string playerIdJson = "\"\"", string? heroStats = null, string extraMembers = "")
    {
        var hero = heroStats is null ? "" : $"{{\"id\":\"Hero\",\"stats\":{JsonSerializer.Serialize(heroStats)},\"unlocked\":1}}";
        return $"{{\"music_volume\":0.3,\"sound_volume\":1,\"language\":0,\"coins\":{coins},\"use_rated\":0,\"player_id\":{playerIdJson}{extraMembers}," +
               $"\"action\":[],\"player_data\":[{hero}],\"weapon_data\":[],\"skill_data\":[]}}";
    }

    /// <summary>A player who picked a language in the settings.</summary>
    public void ChooseLanguage(SystemLanguage language)
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt(Locale.StoreKey, (int)language);
        store.Save();
    }

    public void EditContent(string relative, Func<string, string> edit) =>
        File.WriteAllText(ContentPath(relative), edit(File.ReadAllText(ContentPath(relative))));

    public void WriteContent(string relative, byte[] bytes) => File.WriteAllBytes(ContentPath(relative), bytes);

    public void Dispose() => m_temp.Dispose();
}
