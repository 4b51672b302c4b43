using Engine.Devices;

namespace Tarn;

/// <summary>Asks before leaving the app: yes quits, no goes back to the game.</summary>
public class QuitGameDialog : YesNoDialog
{
    protected override void OnStarted()
    {
        base.OnStarted();
        // Its answers are fixed; whatever a caller stored before is replaced.
        onYesClick = Quit;
        onNoClick = PlayOn;
    }

    public void Quit() => Device.Quit();

    // The no button closes the dialog again after this; the second close does nothing.
    public void PlayOn() => Close();
}
