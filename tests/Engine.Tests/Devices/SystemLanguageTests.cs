/*
 * Guards the numeric values and the order of SystemLanguage, so that inserting, removing or
 * renaming a member fails here.
 */
using Engine.Devices;

namespace Engine.Tests.Devices;

public class SystemLanguageTests
{
    [Fact]
    public void The_numbers_are_fixed_with_english_at_ten_and_unknown_last()
    {
        var values = Enum.GetValues<SystemLanguage>();

        Assert.Equal(10, (int)SystemLanguage.English);
        Assert.Equal(18, (int)SystemLanguage.Hungarian);
        Assert.Equal(40, (int)SystemLanguage.ChineseSimplified);
        Assert.Equal(41, (int)SystemLanguage.ChineseTraditional);
        Assert.Equal(42, (int)SystemLanguage.Unknown);
        Assert.Equal(SystemLanguage.Unknown, values.Max());
        // Range(0, 43) yields 0 to 42, so this also rules out gaps and two names sharing a number.
        Assert.Equal(Enumerable.Range(0, 43), values.Select(v => (int)v));
        Assert.False(Enum.TryParse<SystemLanguage>("Hugarian", out _));
    }

    [Fact]
    public void The_languages_before_the_chinese_scripts_are_in_alphabetical_order()
    {
        // Leaves the members 0 to 39; the script variants and Unknown follow outside the alphabet.
        var names = Enum.GetValues<SystemLanguage>().Where(v => v < SystemLanguage.ChineseSimplified).Select(v => v.ToString()).ToList();

        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }
}
