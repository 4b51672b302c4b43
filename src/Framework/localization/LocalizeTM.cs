using Engine.UI;

namespace Tarn.Localization;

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
