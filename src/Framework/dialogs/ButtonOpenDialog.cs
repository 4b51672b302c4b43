namespace Tarn;

/// <summary>A scene button that opens a fresh dialog of one type in one show mode.</summary>
public class ButtonOpenDialog : MyButton
{
    public DialogType dialogType;
    public DialogShow dialogShow;

    public override void OnButtonClick()
    {
        // The controller outlives the scene, so it is looked up at the click rather than held.
        var controller = DialogController.Ins;
        controller.ShowDialog(controller.GetDialog(dialogType), dialogShow);
    }
}
