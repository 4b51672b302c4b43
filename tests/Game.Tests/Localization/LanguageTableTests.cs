/*
 * Feeds small tables to LanguageTable.Parse and writes the entries back as "key=text" joined by
 * bars, so that one string shows their number, order and trimming.
 */
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Localization;

public class LanguageTableTests
{
    [Theory]
    [InlineData("title_txt = Level = Up", "title_txt=Level = Up")] // only the first separator splits
    [InlineData("play_txt\tJOUER", "play_txt=JOUER")]
    [InlineData("   spaced_txt   =   some words   ", "spaced_txt=some words")]
    [InlineData("a = 1\r\nb = 2\n\rc = 3\nd = 4", "a=1|b=2|c=3|d=4")]
    [InlineData("\n\n   \nno separator here\r\na = 1\n", "a=1")]
    [InlineData("a = 1\r\n\r\nb\t2\n", "a=1|b=2")]
    [InlineData("a = 1\rb = 2\rc = 3", "a=1|b=2|c=3")] // an editor that ends lines with a carriage return alone
    public void Each_line_is_a_key_and_its_text(string table, string expected)
    {
        var entries = LanguageTable.Parse(table);

        // In "a = 1\r\n\r\nb\t2\n" the blank line yields no entry and the tab separates like an
        // equals sign, which gives "a=1|b=2".
        Assert.Equal(expected, string.Join("|", entries.Select(e => $"{e.Key}={e.Value}")));
    }
}
