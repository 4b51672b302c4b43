using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Localization;

public class LanguageFileTests
{
    [Fact]
    public void Every_English_key_has_a_French_text()
    {
        var french = Keys("French");

        var missing = Keys("English").Except(french).Order(StringComparer.Ordinal);

        Assert.Equal("", string.Join(", ", missing));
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
    public void The_keys_the_game_reads_are_in_the_English_table(string key) => Assert.Contains(key, Keys("English"));

    private static HashSet<string> Keys(string language)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", Locale.TablePrefix + language + ".txt");
        return LanguageTable.Parse(File.ReadAllText(path)).Select(e => e.Key).ToHashSet(StringComparer.Ordinal);
    }
}
