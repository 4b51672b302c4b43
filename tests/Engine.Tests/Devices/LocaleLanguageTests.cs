/*
 * Pins how LocaleLanguage turns POSIX-style and BCP 47-style locale names into a SystemLanguage,
 * and which environment variable it listens to. Parse is tested on single names; FromEnvironment
 * is tested through a lookup delegate, so the real process environment is never touched.
 */
using Engine.Devices;

namespace Engine.Tests.Devices;

public class LocaleLanguageTests
{
    /// <summary>
    /// Case, encoding suffix and "@" modifier do not matter, and "_" and "-" both separate. Chinese
    /// is split by script or region: CN and SG give Simplified, TW and HK give Traditional, and a
    /// bare "zh" stays Chinese. Blank names, "C" and "POSIX" mean English, while "_US" is not blank
    /// but has no language part, so it is Unknown.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("de_AT", SystemLanguage.German)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ES_es.ISO-8859-1", SystemLanguage.Spanish)]
    [InlineData("hu_HU", SystemLanguage.Hungarian)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("he_IL", SystemLanguage.Hebrew)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData("   ", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    [InlineData("eo", SystemLanguage.Unknown)]
    [InlineData("fil_PH", SystemLanguage.Unknown)]
    [InlineData("_US", SystemLanguage.Unknown)]
    public void A_locale_name_gives_its_language(string? locale, SystemLanguage expected)
    {
        Assert.Equal(expected, LocaleLanguage.Parse(locale));
    }

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG. An empty value counts as unset, but a set value with
    /// an unknown language still decides: "xx_XX" gives Unknown and does not fall through to
    /// "fr_FR".
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "de_DE", "fr_FR", SystemLanguage.Japanese)]
    [InlineData("", "de_DE", "fr_FR", SystemLanguage.German)]
    [InlineData(null, null, "fr_FR", SystemLanguage.French)]
    [InlineData(null, "xx_XX", "fr_FR", SystemLanguage.Unknown)]
    [InlineData(null, null, null, SystemLanguage.English)]
    public void The_strongest_variable_that_is_set_decides(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // GetValueOrDefault gives null for a name that is not in the dictionary, so asking for
        // another variable reads as unset.
        Assert.Equal(expected, LocaleLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}
