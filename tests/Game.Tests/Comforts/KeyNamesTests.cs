/*
 * Checks that keys are named by their US letters when the language table's letter row is missing
 * or broken, with a temporary content folder, a headless host and the log.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Tarn.Brawlet.Tests.Localization;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Comforts;

public class KeyNamesTests
{
    [Theory]
    [InlineData("key_letters_txt = ABC\n")]
    [InlineData("key_letters_txt = ABCDEFGHIJKLMNOPQRSTUVWX Z\n")]
    [InlineData("play_txt = PLAY\n")]
    public void A_table_without_26_visible_letters_names_the_keys_by_their_US_letters_with_one_warning(string table)
    {
        using var content = new TempContent(("localization/English.txt", table));
        using var host = new HeadlessHost(1, contentRoot: content.Root);
        Locale.Reset();
        Locale.CurrentLanguage = "English";
        Log.Clear();

        Assert.Equal("W", KeyNames.Of(Key.W));
        Assert.Equal("Z", KeyNames.Of(Key.Z));

        // The table with no letter row expects no warning; a broken row expects one in total,
        // although two names were asked for.
        var expected = table.StartsWith(KeyNames.LettersKey, StringComparison.Ordinal) ? 1 : 0;
        Assert.Equal(expected, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(KeyNames.LettersKey, StringComparison.Ordinal)));
    }
}
