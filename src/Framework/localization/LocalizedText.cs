/*
 * Writes the current table's text for a key on a label, unless label, key or entry is missing.
 */
using Engine.UI;

namespace Tarn.Localization;

internal static class LocalizedText
{
    public static void Apply(Text? label, string key)
    {
        if (label is null || string.IsNullOrEmpty(key)) return;
        if (Locale.CurrentLanguageStrings.TryGetValue(key, out var value)) label.Value = LanguageTable.WithLineBreaks(value);
    }
}
