using Engine;
using Engine.Devices;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>
/// Shown once the last life is lost: what the run came to, a mark beside each number that beat a
/// personal best, and buttons that start a new game or leave the app.
/// </summary>
public class GameoverDialog : Dialog
{
    public Text? timeValue;
    public Text? killsValue;
    public Text? levelValue;
    public Text? coinsValue;
    public SceneObject? timeBest;
    public SceneObject? killsBest;
    public SceneObject? levelBest;

    public override void Show()
    {
        base.Show();
        // A new game starts the sprite draw order from the bottom again.
        Prefs.spriteOrder = 0;
        ShowSummary();
    }

    public void ReplayHome()
    {
        Close();
        CUtils.LoadScene(SceneIndices.Game, true);
    }

    public void QuitGame()
    {
        Close();
        CUtils.LoadScene(SceneIndices.Game, true);
        Device.Quit();
    }

    private void ShowSummary()
    {
        var (run, best) = RunTally.Ins.Finish();
        if (timeValue.Exists()) timeValue.Value = RunClockForms.Of(run.Seconds);
        if (killsValue.Exists()) killsValue.Value = NumberForms.Grouped(run.Kills);
        if (levelValue.Exists()) levelValue.Value = NumberForms.Grouped(run.Level);
        if (coinsValue.Exists()) coinsValue.Value = NumberForms.Grouped(run.Coins);
        if (timeBest.Exists()) timeBest.SetActive(best.Time);
        if (killsBest.Exists()) killsBest.SetActive(best.Kills);
        if (levelBest.Exists()) levelBest.SetActive(best.Level);
    }
}
