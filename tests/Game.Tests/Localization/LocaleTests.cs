/*
 * Tests Locale on a bare host, without booting the game: loading a table by name, falling back to
 * English, and saving the player's choice. Locale is static and keeps its table between tests, so
 * the tests that depend on what is loaded call Reset after creating their host. TempContent
 * replaces the shipped tables where a test needs a missing or special one.
 */
using Engine;
using Engine.Devices;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Localization;

public class LocaleTests
{
    [Theory]
    [InlineData("French", "French", "JOUER")]
    [InlineData("English", "English", "PLAY")]
    [InlineData("Klingon", "English", "PLAY")] // no table: English instead
    public void Setting_a_language_loads_its_table_or_falls_back_to_English(string language, string loaded, string playText)
    {
        using var host = new HeadlessHost(1);
        Locale.Reset();

        Locale.CurrentLanguage = language;

        Assert.Equal(loaded, Locale.CurrentLanguageName);
        Assert.Equal(playText, Locale.Text("play_txt"));
    }

    [Fact]
    public void Without_an_English_table_the_error_is_logged_and_the_previous_table_stays()
    {
        // French is the one table in this content root, so both the language asked for and the
        // English fallback are missing.
        using var content = new TempContent(("localization/French.txt", "play_txt = JOUER\n"));
        using var host = new HeadlessHost(1, contentRoot: content.Root);
        Locale.Reset();
        Locale.CurrentLanguage = "French";
        // Clears what loading French may have logged, so that the single error found below belongs
        // to the German attempt.
        Log.Clear();

        Locale.CurrentLanguage = "German";

        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        // The message names English, not German: the error is about the fallback that failed.
        Assert.Equal("Locale Language 'English' not found!", error.Message);
        Assert.Equal("JOUER", Locale.Text("play_txt"));
        // One string in the table shows that the French entry is still there and nothing was added
        // to it.
        Assert.Single(Locale.CurrentLanguageStrings);
    }

    [Fact]
    public void A_label_shows_backslash_n_as_a_line_break_while_the_table_keeps_it()
    {
        // The doubled backslash in the C# text puts a backslash and the letter n into the file;
        // the final \n ends the line.
        using var content = new TempContent(("localization/English.txt", "two_lines_txt = first\\nsecond\n"));
        using var host = new HeadlessHost(1, contentRoot: content.Root);
        Locale.Reset();
        Locale.PlayerLanguage = SystemLanguage.English;
        var label = new SceneObject("Label", null, ui: true);
        var text = label.AddComponent<Text>();
        label.AddComponent<Localize>().localizationKey = "two_lines_txt";

        // The label gets its text during a frame, after its key was set, so the host must step
        // before the text is read.
        host.Step();

        Assert.Equal("first\nsecond", text.Value);
        Assert.Equal("first\\nsecond", Locale.CurrentLanguageStrings["two_lines_txt"]);
    }

    [Fact]
    public void The_players_language_is_on_disk_as_soon_as_it_is_set()
    {
        using var content = new TempContent();
        var storePath = content.PathOf("prefs.json");
        using var host = new HeadlessHost(1, storePath: storePath);

        // Two different values in a row show that a later choice overwrites the saved one, not
        // just that a first one is written.
        foreach (var language in new[] { SystemLanguage.French, SystemLanguage.English })
        {
            Locale.PlayerLanguage = language;

            Assert.True(File.Exists(storePath));
            // Reads through a new store while the host is still running, so the value must already
            // have been flushed. The default of -1 keeps a missing key from passing as a language.
            Assert.Equal((int)language, new KeyValueStore(storePath).GetInt(Locale.StoreKey, -1));
            Assert.Equal(language, Locale.PlayerLanguage);
        }
    }
}
