using Engine;
using Engine.Devices;

namespace Tarn.Localization;

/// <summary>A label that fills itself from the current language's table by a designer-set key.</summary>
public abstract class LocalizeBase : Component, ILocalizedTexts
{
    public string localizationKey = "";

    protected override void OnStarted()
    {
        ChooseStartingLanguage();
        UpdateLocale();
    }

    /// <summary>
    /// Loads the player's language the first time it is needed, and remembers it in the store at once; later calls do nothing.
    /// The first label to start calls it, unless the boot already has.
    /// </summary>
    public static void ChooseStartingLanguage()
    {
        if (Locale.CurrentLanguageHasBeenSet) return;
        Locale.CurrentLanguageHasBeenSet = true;
        SetCurrentLanguage(Locale.PlayerLanguage);
    }

    /// <summary>A label out of sight during a language switch (under another dialog, on a hidden tab) is written again when it shows.</summary>
    protected override void OnActivated() => UpdateLocale();

    public abstract void UpdateLocale();

    public static string GetLocalizedString(string key) => Locale.CurrentLanguageStrings.GetValueOrDefault(key, "");

    /// <summary>Switches language, remembers the choice and refreshes every label in the scene.</summary>
    public static void SetCurrentLanguage(SystemLanguage language)
    {
        Locale.CurrentLanguage = language.ToString();
        Locale.PlayerLanguage = language;
        foreach (var texts in Runtime.Current.FindAllActive<ILocalizedTexts>()) texts.UpdateLocale();
    }
}
