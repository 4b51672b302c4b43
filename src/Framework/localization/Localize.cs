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
