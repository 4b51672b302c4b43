using Engine;
using Engine.Devices;
using Tarn.Localization;

namespace Tarn.Brawlet.Content.Data;

/// <summary>The languages whose tables are in the content folder, each with the name it calls itself by.</summary>
public static class LanguageTables
{
    public const string NameKey = "language_name_txt";

    /// <summary>Every table named after a language, in alphabetical order of the file names; a table without its own name shows the file name.</summary>
    public static IReadOnlyList<(SystemLanguage Language, string Name)> Present()
    {
        var folder = Path.Combine(Runtime.Current.Options.ContentRoot, Locale.TablePrefix.TrimEnd('/'));
        if (!Directory.Exists(folder)) return Array.Empty<(SystemLanguage, string)>();
        var found = new List<(SystemLanguage, string)>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            if (!Enum.TryParse<SystemLanguage>(stem, out var language) || !Enum.IsDefined(language) || language.ToString() != stem) continue;
            var text = Resources.LoadText(Locale.TablePrefix + stem) ?? "";
            var name = LanguageTable.Parse(text).FirstOrDefault(e => e.Key == NameKey).Value;
            found.Add((language, string.IsNullOrWhiteSpace(name) ? stem : name));
        }
        return found;
    }
}
