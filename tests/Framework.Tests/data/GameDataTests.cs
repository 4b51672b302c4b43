/*
 * Checks how GameData turns its fields and record lists into one JSON document, kept as text in
 * Prefs.gameData, and reads it back. A test creates the host first, then a store, loads, changes
 * values, saves, and compares the stored text. Many comparisons cover the whole text, so member
 * order and number format count as well. First runs, missing documents and unreadable ones each
 * take a path of their own through LoadLocal.
 */
using System.Globalization;
using Engine;
using Engine.Hosting;

namespace Tarn.Tests.data;

public class GameDataTests
{
    /// <summary>
    /// The music volume is the float 0.3 widened to a double and written with 15 digits. The 250
    /// coins match the default of MakeStore, so the two have to change together.
    /// </summary>
    private const string FreshDocument =
        "{\"music_volume\":0.300000011920929,\"sound_volume\":1,\"language\":0,\"coins\":250,\"use_rated\":0," +
        "\"player_id\":\"\",\"action\":[],\"player_data\":[],\"weapon_data\":[],\"skill_data\":[]}";

    /// <summary>
    /// Coins are set before loading, so a new document takes them over, while a stored one replaces
    /// them with its own value.
    /// </summary>
    private static GameData MakeStore(int coins = 250)
    {
        var data = new SceneObject("GameData").AddComponent<GameData>();
        data.coins = coins;
        return data;
    }

    /// <summary>
    /// Call it after the host is created and before LoadLocal, which otherwise writes a fresh
    /// document instead of reading the stored one.
    /// </summary>
    private static void MarkNotFirstRun() => Prefs.IsFirstTime = false;

    [Fact]
    public void A_fresh_install_stores_the_document_in_member_order_and_clears_the_first_run_flag_later()
    {
        using var host = new HeadlessHost();
        var data = MakeStore();
        var loaded = 0;
        // Added before loading, because the event is raised inside LoadLocal and a later listener
        // would miss it.
        data.OnLocalLoaded.AddListener(() => loaded++);

        data.LoadLocal();

        Assert.Equal(FreshDocument, Prefs.gameData);
        Assert.Equal(1, loaded);
        // The flag is still set right after loading and is cleared only some time later, within
        // the 3.1 seconds run below.
        Assert.True(Prefs.IsFirstTime);
        host.Run(3.1f);
        Assert.False(Prefs.IsFirstTime);
    }

    [Fact]
    public void Saving_twice_starts_from_the_load_time_text_and_does_not_duplicate_records()
    {
        using var host = new HeadlessHost();
        var data = MakeStore();
        data.LoadLocal();

        data.UpdateItemData(data.playerDatas, "hero", "{\"level\":1}", true);
        data.UpdateAction("daily", "100");
        data.SaveData();
        data.UpdateItemData(data.playerDatas, "hero", "{\"level\":2}", true);
        // Each save starts again from the text read at load time, not from the previous save, so
        // hero and daily appear once and hero has level 2. Its stats are JSON kept as a string,
        // hence the escaped quotes.
        data.SaveData();

        Assert.Equal(
            "{\"music_volume\":0.300000011920929,\"sound_volume\":1,\"language\":0,\"coins\":250,\"use_rated\":0," +
            "\"player_id\":\"\",\"action\":[{\"key\":\"daily_time\",\"value\":\"100\"}]," +
            "\"player_data\":[{\"id\":\"hero\",\"stats\":\"{\\\"level\\\":2}\",\"unlocked\":1}],\"weapon_data\":[],\"skill_data\":[]}",
            Prefs.gameData);
    }

    [Fact]
    public void A_later_run_restores_fields_and_records_in_document_order_and_recreates_a_missing_array_at_the_end()
    {
        using var host = new HeadlessHost();
        MarkNotFirstRun();
        // Leaves out several members and the first record's unlocked value, which then reads as 0.
        Prefs.gameData = "{\"music_volume\":0.5,\"coins\":7,\"player_id\":\"p1\",\"player_data\":[{\"id\":\"a\",\"stats\":\"{}\"},{\"id\":\"b\",\"stats\":\"{}\",\"unlocked\":1}]}";
        var data = MakeStore(0);

        data.LoadLocal();
        Assert.Equal(0.5f, data.musicVol);
        Assert.Equal(7, data.coins);
        Assert.Equal("p1", data.currentPlayerId);
        Assert.Equal(new[] { "a", "b" }, data.playerDatas.Select(p => p.id));
        Assert.Equal(0, data.playerDatas[0].unlocked);

        // Passing false does not lock a record again: b was stored as unlocked and stays at 1.
        data.UpdateItemData(data.playerDatas, "b", "{}", false);
        Assert.Equal(1, data.playerDatas[1].unlocked);
        data.UpdateItemData(data.skillDatas, "bomb", "{}", true);
        data.coins = 9;
        data.SaveData();

        // Stored members keep their places and take the new values, and missing ones follow at the
        // end. The skill list is added because it now has a record, while lists that are both
        // missing and empty stay out. The sound volume is 0 because the stored text had none.
        Assert.Equal(
            "{\"music_volume\":0.5,\"coins\":9,\"player_id\":\"p1\",\"player_data\":[{\"id\":\"a\",\"stats\":\"{}\"," +
            "\"unlocked\":0},{\"id\":\"b\",\"stats\":\"{}\",\"unlocked\":1}],\"sound_volume\":0,\"use_rated\":0," +
            "\"skill_data\":[{\"id\":\"bomb\",\"stats\":\"{}\",\"unlocked\":1}]}",
            Prefs.gameData);
    }

    [Fact]
    public void A_record_whose_position_holds_another_id_is_not_written()
    {
        using var host = new HeadlessHost();
        MarkNotFirstRun();
        Prefs.gameData = "{\"weapon_data\":[{\"id\":\"gun\",\"stats\":\"old\",\"unlocked\":1}]}";
        var data = MakeStore();
        data.LoadLocal();
        // Position 0 now holds rifle in memory but gun in the document. Records are matched by
        // position and written only if the ids agree, so the old entry stays untouched.
        data.weaponDatas[0] = new UpgradeItem("rifle", "new", 1);
        data.SaveData();
        Assert.Contains("\"stats\":\"old\"", Prefs.gameData);
        Assert.DoesNotContain("rifle", Prefs.gameData);
    }

    [Fact]
    public void A_decimal_comma_culture_still_stores_and_reads_points()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var host = new HeadlessHost();
            var data = MakeStore();
            data.LoadLocal();
            Assert.StartsWith("{\"music_volume\":0.300000011920929,", Prefs.gameData);

            data.LoadData(Prefs.gameData);
            // The 15 stored digits round back to the same float, so no tolerance is needed.
            Assert.Equal(0.3f, data.musicVol);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The rows are a document cut short, valid JSON that is an array instead of an object, and
    /// text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":12")]
    [InlineData("[1,2,3]")]
    [InlineData("not json at all")]
    public void An_unreadable_document_is_kept_under_a_backup_key_and_a_new_one_lets_saves_work(string stored)
    {
        using var host = new HeadlessHost();
        MarkNotFirstRun();
        Prefs.gameData = stored;
        var data = MakeStore();

        data.LoadLocal();

        Assert.Equal(FreshDocument, Prefs.gameData);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
        // The backup key ends in a part that varies, so the test takes it from the warning, which
        // has to name it in full.
        var backup = System.Text.RegularExpressions.Regex.Match(Log.Entries[0].Message, GameData.BackupKeyPrefix + @"[0-9T]+").Value;
        Assert.NotEmpty(backup);
        Assert.Equal(stored, host.Runtime.Store.GetString(backup));

        data.coins = 300;
        // Shows that the replacement document is the one in use: a save made after the failed load
        // still reaches the store.
        data.SaveData();
        Assert.Contains("\"coins\":300", Prefs.gameData);
    }

    [Fact]
    public void A_later_run_without_a_document_starts_a_new_one_instead_of_dropping_saves()
    {
        using var host = new HeadlessHost();
        MarkNotFirstRun();
        var data = MakeStore();

        // The first-run flag is off but nothing is stored. A save needs a document to start from,
        // so loading has to create one, with a single warning.
        data.LoadLocal();
        data.coins = 40;
        data.SaveData();

        Assert.Contains("\"coins\":40", Prefs.gameData);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Actions_get_the_time_suffix_once()
    {
        using var host = new HeadlessHost();
        var data = MakeStore();
        data.UpdateAction("gift", "5");
        Assert.Equal("gift_time", data.timeActions[0].key);
        Assert.NotNull(data.GetAction("gift"));
        // The lookup adds the suffix itself, so this call searches for gift_time_time and finds
        // nothing.
        Assert.Null(data.GetAction("gift_time"));
    }
    /// <summary>The list operations given no list skip their step, as everything else given nothing does.</summary>
    [Theory]
    [InlineData("update")]
    [InlineData("save")]
    [InlineData("fill")]
    public void A_list_operation_given_no_list_does_nothing(string operation)
    {
        using var host = new HeadlessHost();
        var data = MakeStore();
        data.LoadLocal();
        var stored = Prefs.gameData;

        // Catching the exception lets the test check both that nothing was thrown and that the
        // save at the end reproduces the text taken before.
        var failure = Record.Exception(() =>
        {
            switch (operation)
            {
                case "update": data.UpdateItemData(null, "hero", "{}", true); break;
                case "save": data.SaveItemData(null, "player_data"); break;
                case "fill": data.UgradeItemInit(null, "player_data"); break;
            }
            data.SaveData();
        });

        Assert.Null(failure);
        Assert.Equal(stored, Prefs.gameData);
        Assert.Null(data.GetItemData(null, "hero"));
    }
}
