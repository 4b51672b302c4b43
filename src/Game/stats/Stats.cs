using Engine;
using Engine.Json;

namespace Tarn.Brawlet;

/// <summary>
/// A designer-authored stat record. Every component that references the same record shares it;
/// progressing records are stored as their own JSON text inside the saved-data document.
/// </summary>
public abstract class Stats : DataAsset
{
    public const string UnreadableKeyPrefix = "stats_unreadable_";

    private List<StatInfo> m_statInfos = new();

    public List<StatInfo> StatInfos
    {
        get => m_statInfos;
        set => m_statInfos = value;
    }

    public virtual void LoadStatInfos()
    {
    }

    public abstract void Save(string id);

    public abstract void Load(string id);

    public abstract void Upgrade(string id, Action? Success, Action? Failed);

    public abstract bool IsMaxLevel();

    /// <summary>Overwrites this record from its saved item, or adds an item holding the current values.</summary>
    protected void LoadFrom(List<UpgradeItem> items, string id)
    {
        var data = GameData.Ins;
        var item = data.GetItemData(items, id);
        if (item is null)
        {
            data.UpdateItemData(items, id, RecordJson.ToJson(this), true);
            return;
        }
        if (string.IsNullOrEmpty(item.stats)) return;
        var read = RecordJson.Overwrite(item.stats, this, $"The saved '{id}' record in {Prefs.StoreName}", out var repaired);
        if (!read || repaired) KeepUnreadable(id, item.stats);
    }

    /// <summary>The next save replaces an unreadable or repaired record, so its text is kept aside first.</summary>
    private static void KeepUnreadable(string id, string text)
    {
        var key = Prefs.KeepAside(UnreadableKeyPrefix + id + "_", text);
        Log.Info($"The saved stats of '{id}' as they were stored are kept under '{key}'.");
    }

    /// <summary>Stores this record's values under its id and writes the whole document.</summary>
    protected void SaveTo(List<UpgradeItem> items, string id)
    {
        var data = GameData.Ins;
        data.UpdateItemData(items, id, RecordJson.ToJson(this), true);
        data.SaveData();
    }

    /// <summary>
    /// Takes the price of the next level from the saved coins, or reports the failure and takes
    /// nothing when the coins are short or the record is at its maximum level.
    /// </summary>
    protected bool TryPayForLevel(int price, Action? Failed)
    {
        var data = GameData.Ins;
        if (data.coins < price || IsMaxLevel())
        {
            Failed?.Invoke();
            return false;
        }
        data.AddCoins(-(long)price);
        return true;
    }

    /// <summary>The per-level factor s(L).</summary>
    protected static float S(int level) => Helper.UpgradeForm(level);
}
