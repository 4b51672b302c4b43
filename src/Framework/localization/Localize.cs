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

    public override void UpdateLocale() => LocalizedText.Apply(text, localizationKey);
}

/// <summary>Localizes a rich-text label; our labels are one kind, so it behaves as <see cref="Localize"/>.</summary>
public class LocalizeTM : LocalizeBase
{
    public Text? text;

    protected override void OnStarted()
    {
        text = GetComponent<Text>();
        base.OnStarted();
    }

    public override void UpdateLocale() => LocalizedText.Apply(text, localizationKey);
}

internal static class LocalizedText
{
    public static void Apply(Text? label, string key)
    {
        if (label is null || string.IsNullOrEmpty(key)) return;
        if (Locale.CurrentLanguageStrings.TryGetValue(key, out var value)) label.Value = LanguageTable.WithLineBreaks(value);
    }
}
