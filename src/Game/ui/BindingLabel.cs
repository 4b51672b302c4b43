using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>A key badge on a button that shows the key the player gave its action.</summary>
public class BindingLabel : Component, ILocalizedTexts
{
    public GameAction action;
    public Text? label;

    protected override void OnActivated() => UpdateLocale();

    public void UpdateLocale()
    {
        if (label.Exists()) label.Value = KeyNames.Of(KeyBindings.KeyOf(action));
    }
}
