using System.Text.Json.Nodes;
using Engine;
using Engine.Json;

namespace Tarn;

/// <summary>
/// Everything kept between launches: coins, volumes, the rating flag, the player id, timed
/// actions and the saved stat records, stored as one JSON document in the key-value store.
/// </summary>
public class GameData : Singleton<GameData>
{
    public const string BackupKeyPrefix = "game_data_unreadable_";
    private const float FirstRunFlagDelay = 3f;

    public float musicVol;
    public float soundVol;
    public int language;
    public int coins;
    public int energy;
    public string currentPlayerId = "";
    public int userRated;
    public List<TimeAction> timeActions = new();
    public List<UpgradeItem> playerDatas = new();
    public List<UpgradeItem> weaponDatas = new();
    public List<UpgradeItem> skillDatas = new();
    public EventHook OnLocalLoaded = new();
    public EventHook OnInit = new();
    private string m_data = "";
    private JsonObject? m_jsonData;
    private int m_totalAction;

    protected override void OnCreated()
    {
        base.OnCreated();
        timeActions = new List<TimeAction>();
        playerDatas = new List<UpgradeItem>();
        weaponDatas = new List<UpgradeItem>();
        skillDatas = new List<UpgradeItem>();
    }

    /// <summary>
    /// Loads the stored document, or creates one when none is stored. A first run that already finds
    /// one (the first launch quit, or its game restarted, before the first-run flag was cleared) loads it
    /// too, so nothing saved in those first seconds is replaced.
    /// </summary>
    public void LoadLocal()
    {
        var firstRun = Prefs.IsFirstTime;
        if (firstRun) Timer.Schedule(this, FirstRunFlagDelay, () => Prefs.IsFirstTime = false, null, false);
        var stored = Prefs.gameData;
        if (!string.IsNullOrEmpty(stored))
        {
            LoadData(stored);
        }
        else
        {
            if (!firstRun) Log.Warning("GameData: no saved document was found; starting a new one so that progress can be saved.");
            Init();
        }
        OnLocalLoaded.Invoke();
    }

    /// <summary>Creates a new document from the current field values and stores it.</summary>
    public void Init()
    {
        var audio = AudioController.Ins;
        musicVol = audio.musicVolume;
        soundVol = audio.sfxVolume;
        m_jsonData = new JsonObject
        {
            ["music_volume"] = (double)musicVol,
            ["sound_volume"] = (double)soundVol,
            ["language"] = language,
            ["coins"] = coins,
            ["use_rated"] = userRated,
            ["player_id"] = currentPlayerId ?? "",
            ["action"] = new JsonArray(),
            ["player_data"] = new JsonArray(),
            ["weapon_data"] = new JsonArray(),
            ["skill_data"] = new JsonArray(),
        };
        OnInit.Invoke();
        m_data = JsonText.Write(m_jsonData);
        Prefs.gameData = m_data;
    }

    /// <summary>Fills the fields and lists from a stored document.</summary>
    public void LoadData(string data)
    {
        m_data = data ?? "";
        if (string.IsNullOrEmpty(m_data)) return;
        if (!JsonText.TryParse(m_data, out var root, out var error, out var replacedSurrogates) || root is not JsonObject json)
        {
            RecoverUnreadable(error ?? "the root is not an object");
            return;
        }
        if (replacedSurrogates) KeepRepaired(json);
        m_jsonData = json;
        musicVol = (float)(JsonRead.Number(json, "music_volume") ?? 0);
        soundVol = (float)(JsonRead.Number(json, "sound_volume") ?? 0);
        language = ToInt(JsonRead.Number(json, "language"));
        coins = ToInt(JsonRead.Number(json, "coins"));
        userRated = ToInt(JsonRead.Number(json, "use_rated"));
        var actions = JsonRead.Array(json, "action");
        m_totalAction = actions?.Count ?? 0;
        currentPlayerId = JsonRead.String(json, "player_id") ?? "";

        timeActions.Clear();
        playerDatas.Clear();
        weaponDatas.Clear();
        skillDatas.Clear();
        for (var i = 0; i < m_totalAction; i++)
        {
            var entry = actions![i] as JsonObject;
            timeActions.Add(new TimeAction(JsonRead.String(entry, "key") ?? "", JsonRead.String(entry, "value") ?? ""));
        }
        UgradeItemInit(playerDatas, "player_data");
        UgradeItemInit(weaponDatas, "weapon_data");
        UgradeItemInit(skillDatas, "skill_data");
    }

    /// <summary>Keeps an unreadable document under a backup key and starts a new one, so nothing is lost and saving works.</summary>
    private void RecoverUnreadable(string reason)
    {
        var backupKey = Prefs.KeepAside(BackupKeyPrefix, m_data);
        Log.Warning($"GameData: the saved document in {Prefs.StoreName} could not be read ({reason}); it was kept under '{backupKey}' and a new document was started.");
        Init();
    }

    /// <summary>
    /// Surrogate halves without a partner read as U+FFFD; the original text is kept aside before the
    /// repaired document replaces it, and the game goes on with everything else it held.
    /// </summary>
    private void KeepRepaired(JsonObject repaired)
    {
        var backupKey = Prefs.KeepAside(BackupKeyPrefix, m_data);
        Log.Warning($"GameData: the saved document in {Prefs.StoreName} held unpaired surrogate halves, read as U+FFFD; the original was kept under '{backupKey}'.");
        m_data = JsonText.Write(repaired);
    }

    public void UgradeItemInit(List<UpgradeItem>? items, string keyStore)
    {
        var array = JsonRead.Array(m_jsonData, keyStore);
        if (items is null || array is null) return;
        foreach (var element in array)
        {
            var entry = element as JsonObject;
            items.Add(new UpgradeItem(JsonRead.String(entry, "id") ?? "", JsonRead.String(entry, "stats") ?? "",
                ToInt(JsonRead.Number(entry, "unlocked"))));
        }
    }

    /// <summary>Writes the fields and lists into the document as it was at the start of the scene and stores it.</summary>
    public void SaveData()
    {
        if (string.IsNullOrEmpty(m_data)) return;
        if (!JsonText.TryParse(m_data, out var root, out var error) || root is not JsonObject json)
        {
            Log.Warning($"GameData: the document could not be saved ({error ?? "the root is not an object"}).");
            return;
        }
        m_jsonData = json;
        json["music_volume"] = (double)musicVol;
        json["sound_volume"] = (double)soundVol;
        json["coins"] = coins;
        json["use_rated"] = userRated;
        json["player_id"] = currentPlayerId ?? "";
        SaveActionData();
        SaveItemData(playerDatas, "player_data");
        SaveItemData(weaponDatas, "weapon_data");
        SaveItemData(skillDatas, "skill_data");
        Prefs.gameData = JsonText.Write(json);
    }

    public void SaveActionData()
    {
        for (var i = 0; i < timeActions.Count; i++)
        {
            var action = timeActions[i];
            if (action is null) continue;
            var array = ArrayFor("action");
            if (i < array.Count && array[i] is JsonObject existing && Trimmed(existing, "key") == action.key)
            {
                existing["key"] = action.key;
                existing["value"] = action.value;
            }
            else
            {
                array.Add(new JsonObject { ["key"] = action.key, ["value"] = action.value });
            }
        }
    }

    public void SaveItemData(List<UpgradeItem>? items, string storeKey)
    {
        if (items is null) return;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item is null) continue;
            var array = ArrayFor(storeKey);
            if (i >= array.Count)
            {
                array.Add(new JsonObject { ["id"] = item.id, ["stats"] = item.stats, ["unlocked"] = item.unlocked });
                continue;
            }
            if (array[i] is not JsonObject existing || Trimmed(existing, "id") != item.id) continue;
            existing["id"] = item.id;
            existing["stats"] = item.stats;
            existing["unlocked"] = item.unlocked;
        }
    }

    /// <summary>The document's array of that name, created as the last member when it is missing.</summary>
    private JsonArray ArrayFor(string name)
    {
        if (JsonRead.Array(m_jsonData, name) is { } existing) return existing;
        var created = new JsonArray();
        m_jsonData![name] = created;
        return created;
    }

    private static string? Trimmed(JsonObject entry, string member) => JsonRead.String(entry, member)?.Trim();

    public TimeAction? GetAction(string key)
    {
        var full = key + "_time";
        foreach (var action in timeActions)
            if (action is not null && action.key == full) return action;
        return null;
    }

    public void UpdateAction(string key, string value)
    {
        var existing = GetAction(key);
        if (existing is not null) existing.value = value;
        else timeActions.Add(new TimeAction(key + "_time", value));
    }

    public UpgradeItem? GetItemData(List<UpgradeItem>? items, string id)
    {
        if (items is null) return null;
        foreach (var item in items)
            if (item is not null && item.id == id) return item;
        return null;
    }

    /// <summary>Sets a record's text, or appends a new record; an unlocked record stays unlocked, and no list means no step.</summary>
    public void UpdateItemData(List<UpgradeItem>? items, string id, string stats, bool unlocked)
    {
        if (items is null) return;
        var existing = GetItemData(items, id);
        if (existing is null)
        {
            items.Add(new UpgradeItem(id, stats, unlocked ? 1 : 0));
            return;
        }
        existing.id = id;
        existing.stats = stats;
        if (existing.unlocked == 0) existing.unlocked = unlocked ? 1 : 0;
    }

    /// <summary>
    /// Adds to the balance (or takes from it, with a negative amount) and saturates: the sum stays
    /// within 0 and the largest count, so a balance near the top never wraps negative.
    /// </summary>
    public void AddCoins(long amount) => coins = (int)Math.Clamp(coins + amount, 0, int.MaxValue);

    public bool IsEnoughCoins(int _coins) => coins >= _coins;

    public bool IsEnoughEnergy(int _energys) => energy >= _energys;

    /// <summary>Whole numbers are stored as doubles and read back toward zero.</summary>
    private static int ToInt(double? value)
    {
        if (value is not { } v || double.IsNaN(v)) return 0;
        return (int)Math.Clamp(Math.Truncate(v), int.MinValue, int.MaxValue);
    }
}
