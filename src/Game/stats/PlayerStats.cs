using Engine;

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

    public override void Load(string id)
    {
        var designed = levelUpXp;
        LoadFrom(GameData.Ins.playerDatas, id);
        if (levelUpXp <= 0 && levelUpXp != designed)
            Log.Warning($"The '{id}' record in {Prefs.StoreName} has a saved levelUpXp of {levelUpXp}, which is not positive; it buys one level per gain of experience.");
    }

    public override void Save(string id) => SaveTo(GameData.Ins.playerDatas, id);

    /// <summary>Levels one gain of experience can buy at most, whatever the record says.</summary>
    private const int MaxLevelsPerGain = 1000;

    /// <summary>
    /// Turns collected experience into levels, once per threshold reached, and saves once after the
    /// last. A threshold that does not lower the experience (zero, negative, or too small to register)
    /// buys one level per gain, so no record can keep the loop going. Experience costs nothing, so
    /// <paramref name="Failed"/> is never called.
    /// </summary>
    public override void Upgrade(string id, Action? Success, Action? Failed)
    {
        var gained = 0;
        while (xp >= levelUpXp && !IsMaxLevel() && gained < MaxLevelsPerGain)
        {
            var before = xp;
            xp -= levelUpXp;
            var next = level + 1;
            level = next;
            hp += S(next) * hpUp;
            levelUpXp += S(next) * xpUp;
            gained++;
            Success?.Invoke();
            if (xp >= before) break;
        }
        if (gained > 0) Save(id);
    }
}
