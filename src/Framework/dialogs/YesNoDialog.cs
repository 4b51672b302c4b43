namespace Tarn;

/// <summary>A question with a yes and a no button; each runs its stored callback, then closes the window.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    public virtual void OnYesClick()
    {
        onYesClick?.Invoke();
        Close();
    }

    public virtual void OnNoClick()
    {
        onNoClick?.Invoke();
        Close();
    }
}
