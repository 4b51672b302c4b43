namespace Tarn.Brawlet;

/// <summary>The hero's record, with experience and the level-up rule.</summary>
public class PlayerStats : ActorStats
{
    public int level;
    public float xp;
    public int maxLevel;
    public float levelUpXp;
    public float xpUp;
    public float hpUp;

    public override bool IsMaxLevel() => level >= maxLevel;

    public override void Load(string id) => LoadFrom(GameData.Ins.playerDatas, id);

    public override void Save(string id) => SaveTo(GameData.Ins.playerDatas, id);

    /// <summary>Turns collected experience into levels, once per threshold reached, saving after each.</summary>
    public override void Upgrade(string id, Action? Success, Action? Failed)
    {
        while (xp >= levelUpXp && !IsMaxLevel())
        {
            xp -= levelUpXp;
            var next = level + 1;
            level = next;
            hp += S(next) * hpUp;
            levelUpXp += S(next) * xpUp;
            Success?.Invoke();
            Save(id);
        }
    }
}
