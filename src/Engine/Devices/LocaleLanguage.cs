namespace Engine.Devices;

/// <summary>
/// Turns a POSIX locale name ("fr_FR.UTF-8", "sr_RS@latin") or a language tag ("pt-BR",
/// "zh-Hant-TW") into a <see cref="SystemLanguage"/>.
/// </summary>
public static class LocaleLanguage
{
    /// <summary>The variables that name the message language, strongest first.</summary>
    public static readonly IReadOnlyList<string> Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly Dictionary<string, SystemLanguage> s_codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    private static readonly HashSet<string> s_simplifiedChinese = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "Hans" };
    private static readonly HashSet<string> s_traditionalChinese = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO", "Hant" };

    /// <summary>
    /// The language of a locale name. No locale, "C" and "POSIX" give English: they are the
    /// untranslated default, whose messages are English. A language this list does not know gives Unknown.
    /// </summary>
    public static SystemLanguage Parse(string? locale)
    {
        var name = (locale ?? "").Trim();
        var end = name.IndexOfAny(['.', '@']);
        if (end >= 0) name = name[..end];
        if (name.Length == 0 || name is "C" or "POSIX") return SystemLanguage.English;

        var parts = name.Split('_', '-');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var part in parts.AsSpan(1))
            {
                if (s_traditionalChinese.Contains(part)) return SystemLanguage.ChineseTraditional;
                if (s_simplifiedChinese.Contains(part)) return SystemLanguage.ChineseSimplified;
            }
            return SystemLanguage.Chinese;
        }
        return s_codes.GetValueOrDefault(language, SystemLanguage.Unknown);
    }

    /// <summary>The language of the first of LC_ALL, LC_MESSAGES and LANG that is set and not empty.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> readVariable)
    {
        foreach (var variable in Variables)
        {
            var value = readVariable(variable);
            if (!string.IsNullOrWhiteSpace(value)) return Parse(value);
        }
        return Parse(null);
    }
}
