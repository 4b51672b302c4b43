namespace Tarn.Brawlet;

/// <summary>The HUD's pause button: opens the pause dialog during play only, never over another dialog.</summary>
public class PauseButton : MyButton
{
    public override void OnButtonClick()
    {
        if (GameManager.Ins.state != GameState.PLAYING) return;
        var controller = DialogController.Ins;
        controller.ShowDialog(controller.GetDialog(DialogType.Pause), DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
    }
}
