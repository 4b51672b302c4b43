using Engine.Input;

namespace Tarn;

/// <summary>A scene button that loads a scene, through the screen fader when asked; optionally a key does the same while no dialog is open.</summary>
public class ButtonGotoScene : MyButton
{
    public int sceneIndex;
    public bool useScreenFader;
    public bool useKeyCode;
    public Key keyCode;

    protected override void OnFrame()
    {
        if (useKeyCode && Keyboard.WentDown(keyCode) && !IsDialogShowing()) OnButtonClick();
    }

    // Asking a scene without dialogs would make a bare controller that outlives the load and turns the next scene's own away.
    private static bool IsDialogShowing() => DialogController.HasInstance && DialogController.Ins.IsDialogShowing();

    public override void OnButtonClick() => CUtils.LoadScene(sceneIndex, useScreenFader);
}
