/*
 * Checks how Stats.Load merges a saved JSON record into designer values when the record is absent,
 * partial or unreadable. SavedGame puts the record into the game's data, Pick supplies the
 * matching stats object, item list and id, and the test compares the stats before and after Load
 * as JSON text, which covers all serialised fields in one go.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Json;

namespace Tarn.Brawlet.Tests.StatRecords;

public class RecordLoadTests
{
    /// <summary>
    /// The keys are joined in document order, so the test pins their order as well as their names.
    /// </summary>
    [Theory]
    [InlineData("hero", "hp,damage,moveSpeed,knockbackForce,knockBackTime,invincibleTime,level,xp,maxLevel,levelUpXp,xpUp,hpUp")]
    [InlineData("gun", "bullets,fireRate,reloadTime,damage,level,maxLevel,bulletsUp,upgradePrice,fireRateUp,reloadTimeUp,damageUp,priceUp")]
    public void Without_a_saved_item_the_designer_values_stay_and_are_added_as_an_unlocked_item(string record, string expectedKeys)
    {
        using var game = new SavedGame();
        var (stats, items, id) = Pick(record);
        var designer = RecordJson.ToJson(stats);

        stats.Load(id);

        Assert.Equal(designer, RecordJson.ToJson(stats));
        var item = Assert.Single(items);
        Assert.Equal((id, 1), (item.id, item.unlocked));
        var json = (JsonObject)JsonNode.Parse(item.stats)!;
        Assert.Equal(expectedKeys, string.Join(",", json.Select(member => member.Key)));
        Assert.Equal(designer, item.stats);
    }

    [Fact]
    public void A_saved_record_overwrites_only_the_keys_it_holds()
    {
        // The text holds two known keys and one that the stats do not have. The unknown key must
        // be skipped without a warning, and the keys left out keep the designer's numbers.
        using var game = new SavedGame(heroStats: """{"level":3,"xp":12.5,"retired":7}""");
        var hero = Records.Hero(level: 1, xp: 0f);

        hero.Load(Records.HeroId);

        Assert.Equal((3, 12.5f), (hero.level, hero.xp));
        Assert.Equal(100f, hero.hp);
        Assert.Equal(100f, hero.levelUpXp);
        Assert.Equal(10, hero.maxLevel);
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("hero", """{"level":3""")] // cut short
    [InlineData("hero", "level = 3")] // not JSON at all
    [InlineData("gun", """{"level":3,}""")] // trailing comma
    [InlineData("gun", """{'bullets':99}""")] // single quotes
    public void An_unreadable_saved_record_keeps_the_designer_values_with_one_warning_and_its_text_is_kept_aside(string record, string savedText)
    {
        using var game = new SavedGame(heroStats: savedText, gunStats: savedText);
        var (stats, items, id) = Pick(record);
        var designer = RecordJson.ToJson(stats);
        // Emptied after the setup, so the single warning counted below comes from Load or the
        // frame after it.
        Log.Clear();

        stats.Load(id);
        game.Host.Step();

        Assert.Equal(designer, RecordJson.ToJson(stats));
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
        // The item itself still holds the broken text after loading; the designer values do not
        // replace it.
        Assert.Equal(savedText, Assert.Single(items).stats);

        // The backup key ends in a part made of digits and T that the test cannot know beforehand,
        // so the key is picked out of the log messages and then used to read the store.
        var backup = System.Text.RegularExpressions.Regex.Match(
            string.Join("\n", Log.Entries.Select(e => e.Message)), Stats.UnreadableKeyPrefix + id + @"_[0-9T]+").Value;
        Assert.Equal(savedText, game.Host.Runtime.Store.GetString(backup));
    }

    /// <summary>
    /// Needs a live SavedGame, since the lists belong to the current GameData. The test gets the
    /// very list that Load adds to, so it can fetch it before the call and inspect it afterwards.
    /// </summary>
    private static (Stats stats, List<UpgradeItem> items, string id) Pick(string record) => record == "hero"
        ? (Records.Hero(), GameData.Ins.playerDatas, Records.HeroId)
        : (Records.Gun(), GameData.Ins.weaponDatas, Records.GunId);
}
