/*
 * Checks the language tables that are copied beside the test program. The file names in the table
 * folder supply the cases, so a new table is tested without a change here. The English table is
 * the reference for the keys, and each table is read through LanguageTable.Parse, as plain entries
 * without a running game.
 */
using Engine.Devices;
using Engine.Rendering;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Localization;

public class LanguageFileTests
{
    private static readonly string s_folder = Path.Combine(AppContext.BaseDirectory, "content", Locale.TablePrefix);

    public static TheoryData<string> Languages() => new(Names());

    /// <summary>
    /// The ordinal sort keeps the order of the cases the same whatever order the file system lists
    /// the files in.
    /// </summary>
    private static IEnumerable<string> Names() =>
        Directory.GetFiles(s_folder, "*.txt").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal);

    [Fact]
    public void The_game_speaks_English_French_German_and_Spanish()
    {
        var present = Names().ToHashSet();

        foreach (var language in TestLanguages.All)
            Assert.Contains(language.ToString(), present);
        // A file name has to parse as a SystemLanguage; a table named "Klingon.txt" would fail
        // here.
        Assert.All(present, name => Assert.True(Enum.TryParse<SystemLanguage>(name, out _), $"'{name}' names no system language"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_has_exactly_the_English_keys(string language)
    {
        var english = Keys("English");
        var keys = Keys(language);

        // Joining the differences and comparing with an empty text makes a failure list the keys.
        // This line finds keys missing from the table, the next one finds keys that English lacks.
        Assert.Equal("", string.Join(", ", english.Except(keys).Order(StringComparer.Ordinal)));
        Assert.Equal("", string.Join(", ", keys.Except(english).Order(StringComparer.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_every_table_is_one_the_font_draws(string language)
    {
        // The text is checked as a label shows it: a backslash and n in the table become a line
        // break first, so the font must be able to take that character as well.
        var undrawable = Entries(language)
            .SelectMany(entry => LanguageTable.WithLineBreaks(entry.Value).Where(c => !BuiltInFont.CanDraw(c))
                .Select(c => $"{entry.Key}: '{c}' (U+{(int)c:X4})"));

        Assert.Equal("", string.Join(", ", undrawable));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_filled_in(string language)
    {
        var empty = Entries(language).Where(entry => entry.Value.Length == 0).Select(entry => entry.Key);

        Assert.Equal("", string.Join(", ", empty));
    }

    // Keys the game's code and scene read by name.
    [Theory]
    [InlineData("level_txt")]
    [InlineData("damage_txt")]
    [InlineData("bullets_txt")]
    [InlineData("fire_rate_txt")]
    [InlineData("reload_txt")]
    [InlineData("radius_txt")]
    [InlineData("cooldown_txt")]
    [InlineData("bonus_txt")]
    [InlineData("title_txt")]
    [InlineData("subtitle_txt")]
    [InlineData("play_txt")]
    [InlineData("hint_txt")]
    [InlineData("reload_state_txt")]
    [InlineData("skills_txt")]
    [InlineData("skills_btn_txt")]
    [InlineData("skill_up_txt")]
    [InlineData("skill_lv_txt")]
    [InlineData("skill_max_caption_txt")]
    [InlineData("skill_max_level_txt")]
    [InlineData("skill_bomb_txt")]
    [InlineData("skill_magnet_txt")]
    [InlineData("skill_coins_txt")]
    [InlineData("skill_bomb_desc_txt")]
    [InlineData("skill_magnet_desc_txt")]
    [InlineData("skill_coins_desc_txt")]
    public void The_keys_the_game_reads_are_in_the_English_table(string key) => Assert.Contains(key, Keys("English"));

    /// <summary>
    /// Returns the entries as a list rather than a dictionary, so a key written twice stays visible
    /// as two entries to the tests that walk them.
    /// </summary>
    private static List<KeyValuePair<string, string>> Entries(string language) =>
        LanguageTable.Parse(File.ReadAllText(Path.Combine(s_folder, language + ".txt")));

    /// <summary>
    /// Keys are compared ordinally, so "Play_txt" and "play_txt" count as different; repeated keys
    /// fall together.
    /// </summary>
    private static HashSet<string> Keys(string language) => Entries(language).Select(e => e.Key).ToHashSet(StringComparer.Ordinal);
}
