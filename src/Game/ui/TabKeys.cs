using Engine;
using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>Steps a tabbed dialog through its tabs with two keys, wrapping around at either end; a key the focus frame takes (the arrows on a framed slider) is left to it.</summary>
public class TabKeys : Component, IKeyClaim
{
    public TabDialog? dialog;
    public DialogPadFocus? focus;
    public Key previous = Key.Left;
    public Key next = Key.Right;

    public bool Claims(Key key) => key == previous || key == next;

    protected override void OnFrame()
    {
        if (!dialog.Exists() || !dialog.IsShowing()) return;
        var count = dialog.tabButtons.Length;
        if (count == 0) return;
        if (WentDown(next)) dialog.SetCurrentTab((dialog.currentTab + 1) % count);
        else if (WentDown(previous)) dialog.SetCurrentTab((dialog.currentTab + count - 1) % count);
    }

    private bool WentDown(Key key) => Keyboard.WentDown(key) && !(focus.Exists() && focus.Takes(key));
}
