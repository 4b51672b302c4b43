using Engine;
using Engine.Devices;

namespace Tarn.Localization;

/// <summary>The current language and its key-to-text table.</summary>
public static class Locale
{
    public const string StoreKey = "locale";
    public const string TablePrefix = "localization/";
    public const string FallbackLanguage = "English";

    private static string currentLanguage = "";
    private static bool currentLanguageHasBeenSet;
    private static string? currentLocalizationText;

    public static Dictionary<string, string> CurrentLanguageStrings { get; } = new();

    public static string CurrentLanguageName => currentLanguage;

    /// <summary>Loads a language's table by name, falling back to English when it has none.</summary>
    public static string CurrentLanguage
    {
        set
        {
            if (string.IsNullOrWhiteSpace(value)) return;
            currentLanguage = value;
            currentLocalizationText = Resources.LoadText(TablePrefix + value);
            if (currentLocalizationText is null)
            {
                currentLanguage = FallbackLanguage;
                currentLocalizationText = Resources.LoadText(TablePrefix + FallbackLanguage);
            }
            if (currentLocalizationText is null)
            {
                Log.Error(string.Format("Locale Language '{0}' not found!", currentLanguage));
                return;
            }
            CurrentLanguageStrings.Clear();
            foreach (var (key, text) in LanguageTable.Parse(currentLocalizationText))
                CurrentLanguageStrings[key] = text;
            FillGapsFromFallback();
        }
    }

    /// <summary>
    /// A table that is damaged, cut short or behind the English one would show bare keys; those
    /// texts come from English instead, with one warning naming the table.
    /// </summary>
    private static void FillGapsFromFallback()
    {
        var table = TablePrefix + currentLanguage;
        if (currentLanguage == FallbackLanguage)
        {
            if (CurrentLanguageStrings.Count == 0) Log.Warning($"The language table '{table}' holds no texts; the keys show in their place.");
            return;
        }
        if (Resources.LoadText(TablePrefix + FallbackLanguage) is not { } fallback) return;
        var missing = 0;
        var total = 0;
        foreach (var (key, text) in LanguageTable.Parse(fallback))
        {
            total++;
            if (CurrentLanguageStrings.TryAdd(key, text)) missing++;
        }
        if (missing > 0) Log.Warning($"The language table '{table}' lacks {missing} of the {total} texts; they show in {FallbackLanguage}.");
    }

    public static bool CurrentLanguageHasBeenSet
    {
        get => currentLanguageHasBeenSet;
        set => currentLanguageHasBeenSet = value;
    }

    /// <summary>The stored choice, or the device's language when none is stored; setting it writes the store at once.</summary>
    public static SystemLanguage PlayerLanguage
    {
        get
        {
            var store = Runtime.Current.Store;
            return store.HasKey(StoreKey) ? (SystemLanguage)store.GetInt(StoreKey) : Device.SystemLanguage;
        }
        set
        {
            var store = Runtime.Current.Store;
            store.SetInt(StoreKey, (int)value);
            store.Save();
        }
    }

    /// <summary>The text for a key that code shows itself; a key missing from the table shows as the key.</summary>
    public static string Text(string key) => CurrentLanguageStrings.TryGetValue(key, out var text) ? text : key;

    /// <summary>Forgets the loaded language, as at the start of the app.</summary>
    public static void Reset()
    {
        currentLanguage = "";
        currentLanguageHasBeenSet = false;
        currentLocalizationText = null;
        CurrentLanguageStrings.Clear();
    }
}
