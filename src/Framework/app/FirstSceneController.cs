using Engine;
using Engine.Input;

namespace Tarn;

/// <summary>The back key on the first scene offers to quit; while a dialog is open the key is that dialog's.</summary>
public class FirstSceneController : Component
{
    protected override void OnFrame()
    {
        if (!BackKey.WentDown()) return;
        var dialogs = DialogController.Ins;
        if (dialogs.IsDialogShowing()) return;
        dialogs.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
    }
}
