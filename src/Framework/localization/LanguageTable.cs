namespace Tarn.Localization;

/// <summary>Reads a language table: one "key = text" or "key&lt;tab&gt;text" entry per line.</summary>
public static class LanguageTable
{
    private static readonly string[] s_lineBreaks = { "\r\n", "\n\r", "\n", "\r" };

    /// <summary>Entries in file order; blank lines and lines without a separator are skipped, a repeated key keeps its first text.</summary>
    public static List<KeyValuePair<string, string>> Parse(string text)
    {
        var entries = new List<KeyValuePair<string, string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in text.Split(s_lineBreaks, StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = line.IndexOfAny(new[] { '\t', '=' });
            if (cut < 0) continue;
            var key = line[..cut].Trim();
            if (key.Length == 0 || !seen.Add(key)) continue;
            entries.Add(new KeyValuePair<string, string>(key, line[(cut + 1)..].Trim()));
        }
        return entries;
    }

    /// <summary>The two characters backslash and n stand for a line break on labels.</summary>
    public static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
