using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>Clicks a visible button when one of its keys goes down, so desktop players can start without the mouse.</summary>
public class KeyboardShortcut : Component
{
    public Button? button;
    public Key[] keys = Array.Empty<Key>();

    protected override void OnFrame()
    {
        if (!button.Exists() || !button.IsActiveAndEnabled || !button.Interactable) return;
        foreach (var key in keys)
        {
            if (!Keyboard.WentDown(key)) continue;
            button.OnClick.Invoke();
            return;
        }
    }
}
