using Engine;
using Engine.Devices;

namespace Tarn.Localization;

/// <summary>A label that fills itself from the current language's table by a designer-set key.</summary>
public abstract class LocalizeBase : Component, ILocalizedTexts
{
    public string localizationKey = "";

    protected override void OnStarted()
    {
        if (!Locale.CurrentLanguageHasBeenSet)
        {
            Locale.CurrentLanguageHasBeenSet = true;
            SetCurrentLanguage(Locale.PlayerLanguage);
        }
        UpdateLocale();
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
