using Engine;

namespace Tarn;

/// <summary>On a tab's button: its click (bound to <see cref="Select"/>) makes that tab the dialog's current one.</summary>
public class TabButton : Component
{
    public TabDialog? dialog;
    public int index;

    public void Select()
    {
        if (dialog.Exists()) dialog.SetCurrentTab(index);
    }
}
