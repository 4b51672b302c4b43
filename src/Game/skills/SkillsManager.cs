using System.Numerics;
using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>The skill table and the skills live in this play: spawned at play for the hero's level and at each level reached.</summary>
public class SkillsManager : Singleton<SkillsManager>
{
    public SkillItem?[] items = Array.Empty<SkillItem?>();
    public List<SkillBase?> activeSkills = new();

    protected override void OnCreated() => MakeSingleton(false);

    public void Init(int playerLevel)
    {
        // Emptied as well as replaced: whoever still holds the last play's list sees no skills in it.
        activeSkills.Clear();
        activeSkills = new List<SkillBase?>();
        if (Prefs.IsFirstTime && items is { Length: > 0 }) SeedRecords();
        if (items is null) return;
        foreach (var item in items)
            if (item is not null && item.playerLevel <= playerLevel) Spawn(item);
    }

    public void CheckHasActiveSkills(int playerLevel)
    {
        foreach (var item in GetUnlockedSkills(playerLevel)) Spawn(item);
    }

    public SkillItem[] GetUnlockedSkills(int playerLevel)
    {
        if (items is null) return Array.Empty<SkillItem>();
        return items.Where(e => e is not null && e.playerLevel == playerLevel).Select(e => e!).ToArray();
    }

    public SkillItem? GetItem(string id) => items?.FirstOrDefault(e => e is not null && e.pool == id);

    public SkillBase? GetActiveSkill(string id) => activeSkills.FirstOrDefault(s => s.Exists() && s.id == id);

    public bool HasSkillTriggering() => activeSkills.Any(s => s.Exists() && s.type == SkillType.ACTIVE && s.IsActive);

    public void ResetToDefault()
    {
        foreach (var skill in activeSkills.ToArray())
            if (skill.Exists()) skill.ResetToDefault();
    }

    public void Recover()
    {
        foreach (var skill in activeSkills.ToArray())
            if (skill.Exists()) skill.Recover();
    }

    /// <summary>
    /// On the first run every skill gets a saved, unlocked record holding its designer values; one
    /// saved already in the first seconds of that run (an upgrade) is kept.
    /// </summary>
    private void SeedRecords()
    {
        var pools = PoolersManager.Ins;
        var data = GameData.Ins;
        foreach (var item in items)
        {
            if (item is null) continue;
            var skill = pools.GetTemplate(PoolerTarget.NONE, item.pool)?.GetComponent<SkillBase>();
            if (skill?.stats is null || data.GetItemData(data.skillDatas, item.pool) is not null) continue;
            data.UpdateItemData(data.skillDatas, item.pool, skill.stats.ToJson(), true);
        }
        data.SaveData();
    }

    private void Spawn(SkillItem item)
    {
        var obj = PoolersManager.Ins.Spawn(PoolerTarget.NONE, item.pool, Vector2.Zero);
        var skill = obj?.GetComponent<SkillBase>();
        if (skill is null) return;
        skill.id = item.pool;
        skill.Init();
        activeSkills.Add(skill);
    }
}
