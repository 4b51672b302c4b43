using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>
/// Clicks a button when one of its keys or gamepad buttons goes down, so desktop players can play
/// without the mouse; only while a click could reach it, never under a dialog or the dimming.
/// </summary>
public class KeyboardShortcut : Component, IKeyClaim
{
    public Button? button;
    public Key[] keys = Array.Empty<Key>();
    public PadButton[] padButtons = Array.Empty<PadButton>();
    /// <summary>An action whose chosen key and pad button also press the button.</summary>
    public GameAction action;
    /// <summary>
    /// The keys wait while the dialog's focus frame shows on another button, which Enter then
    /// presses: a quick way to the button that must not win over the one the player framed.
    /// </summary>
    public bool yieldsToFrame;
    private DialogPadFocus? m_focus;

    protected override void OnStarted()
    {
        if (yieldsToFrame) m_focus = SceneObject.GetComponentInParent<DialogPadFocus>();
    }

    protected override void OnFrame()
    {
        if (!button.Exists() || !button.IsActiveAndEnabled || !button.Interactable) return;
        if (!AnyWentDown() || !button.IsClickable || IsYielding()) return;
        button.OnClick.Invoke();
    }

    public bool Claims(Key key) => (Array.IndexOf(keys, key) >= 0 || KeyBindings.IsKeyOf(action, key)) && !IsYielding();

    private bool IsYielding() => m_focus.Exists() && m_focus.FramesOtherThan(button);

    private bool AnyWentDown()
    {
        if (KeyBindings.WentDown(action)) return true;
        foreach (var key in keys)
            if (Keyboard.WentDown(key)) return true;
        foreach (var pad in padButtons)
            if (Gamepad.WentDown(pad)) return true;
        return false;
    }
}
