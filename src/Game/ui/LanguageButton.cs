using Engine;
using Engine.Devices;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>One language of the settings' language list: a click switches to it at once and remembers it; the current one is lit.</summary>
public class LanguageButton : Component
{
    public SystemLanguage language;
    public Image? plate;
    public Color current = Color.White;
    public Color other = Color.White;

    protected override void OnActivated() => Light();

    public void Choose()
    {
        LocalizeBase.SetCurrentLanguage(language);
        var list = Transform.Parent;
        if (list is null) return;
        foreach (var button in list.SceneObject.GetComponentsInChildren<LanguageButton>()) button.Light();
    }

    private void Light()
    {
        if (plate.Exists()) plate.Color = Locale.CurrentLanguageName == language.ToString() ? current : other;
    }
}
