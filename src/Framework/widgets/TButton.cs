using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tarn;

/// <summary>A two-state button: each click flips it, and the image on its object shows the on or the off sprite.</summary>
public class TButton : MyButton
{
    public bool isOn;
    public Sprite? on;
    public Sprite? off;
    /// <summary>Called with the new state after a click flipped it; setting <see cref="IsOn"/> from code does not call it.</summary>
    public Action<bool>? onToggled;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            UpdateButtons();
        }
    }

    public void UpdateButtons()
    {
        var image = GetComponent<Image>();
        if (image.Exists()) image.Sprite = isOn ? on : off;
    }

    public override void OnButtonClick()
    {
        isOn = !isOn;
        UpdateButtons();
        onToggled?.Invoke(isOn);
    }
}
