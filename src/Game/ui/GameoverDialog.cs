using Engine.Devices;

namespace Tarn.Brawlet;

/// <summary>Shown once the last life is lost; its buttons start a new game or leave the app.</summary>
public class GameoverDialog : Dialog
{
    public const int GameSceneIndex = 0;

    public override void Show()
    {
        base.Show();
        // A new game starts the sprite draw order from the bottom again.
        Prefs.spriteOrder = 0;
    }

    public void ReplayHome()
    {
        Close();
        CUtils.LoadScene(GameSceneIndex, true);
    }

    public void QuitGame()
    {
        Close();
        CUtils.LoadScene(GameSceneIndex, true);
        Device.Quit();
    }
}
