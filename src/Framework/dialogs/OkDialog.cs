namespace Tarn;

/// <summary>A message with one button; the button runs the stored callback, then closes the window.</summary>
public class OkDialog : Dialog
{
    public Action? onOkClick;

    public virtual void OnOkClick()
    {
        onOkClick?.Invoke();
        Close();
    }
}
