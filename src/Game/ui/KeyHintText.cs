using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// A label from the language tables whose text names keys the player can change ("{Skill1}",
/// "{Move}"): it shows the keys bound now, and writes itself again after a rebinding, a reset or
/// a language switch.
/// </summary>
public class KeyHintText : Component, ILocalizedTexts
{
    public string localizationKey = "";
    public Text? label;
    private KeyNamesWatch m_names;

    protected override void OnActivated() => UpdateLocale();

    protected override void OnFrame()
    {
        if (m_names.Changed()) Write();
    }

    public void UpdateLocale()
    {
        m_names.Shown();
        Write();
    }

    private void Write()
    {
        if (label.Exists() && Locale.CurrentLanguageStrings.TryGetValue(localizationKey, out var text))
            label.Value = KeyTokens.Fill(LanguageTable.WithLineBreaks(text));
    }
}
