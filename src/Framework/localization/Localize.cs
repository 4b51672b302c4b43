using Engine.UI;

namespace Tarn.Localization;

/// <summary>Localizes the text label on the same object.</summary>
public class Localize : LocalizeBase
{
    public Text? text;

    protected override void OnStarted()
    {
        text = GetComponent<Text>();
        base.OnStarted();
    }

    /// <summary>The table's text for the key, with its line breaks; a missing label, key or entry leaves the label as it is.</summary>
    public override void UpdateLocale()
    {
        if (text is null || string.IsNullOrEmpty(localizationKey)) return;
        if (Locale.CurrentLanguageStrings.TryGetValue(localizationKey, out var value)) text.Value = LanguageTable.WithLineBreaks(value);
    }
}
