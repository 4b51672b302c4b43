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
        if (useKeyCode && Keyboard.WentDown(keyCode) && !DialogController.Ins.IsDialogShowing()) OnButtonClick();
    }

    public override void OnButtonClick() => CUtils.LoadScene(sceneIndex, useScreenFader);
}
