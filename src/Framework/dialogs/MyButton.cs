using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>Base of the framework's scene buttons: at start it listens to the button on its own object.</summary>
public class MyButton : Component
{
    public Button? button;

    protected override void OnStarted()
    {
        button = GetComponent<Button>();
        if (button.Exists()) button.OnClick.AddListener(OnButtonClick);
    }

    public virtual void OnButtonClick()
    {
    }
}
