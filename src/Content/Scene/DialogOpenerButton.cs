using Engine;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>A button that opens a dialog unless another one is showing, with a shortcut the caller binds.</summary>
public static class DialogOpenerButton
{
    public static KeyboardShortcut AddTo(SceneObject obj, Art art, Color color, DialogType opens)
    {
        var button = Button(art, obj, color);
        var opener = obj.AddComponent<ButtonOpenDialog>();
        opener.dialogType = opens;
        opener.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;
        return Shortcut(button);
    }
}
