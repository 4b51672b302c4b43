namespace Tarn.Brawlet;

/// <summary>A skill's record: its active and cooldown times and the coin-bought levels; each kind adds its own numbers.</summary>
public class SkillStats : Stats
{
    public float timeTrigger;
    public float cooldownTime;
    public float cooldownTimeUp;
    public int level;
    public int maxLevel;
    public int upgradePrice;
    public int priceUp;

    public override bool IsMaxLevel() => level >= maxLevel;

    public override void Load(string id) => LoadFrom(GameData.Ins.skillDatas, id);

    public override void Save(string id) => SaveTo(GameData.Ins.skillDatas, id);

    /// <summary>Buys one level with coins; the lowered balance is saved with the record.</summary>
    public override void Upgrade(string id, Action? Success, Action? Failed)
    {
        if (!TryPayForLevel(upgradePrice, Failed)) return;
        level += 1;
        UpgradeCore();
        upgradePrice += priceUp * level;
        Success?.Invoke();
        Save(id);
    }

    /// <summary>The kind's changes for the level just reached.</summary>
    public virtual void UpgradeCore()
    {
    }

    public string ToJson() => Engine.Json.RecordJson.ToJson(this);
}
