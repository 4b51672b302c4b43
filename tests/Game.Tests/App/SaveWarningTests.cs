using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.App;

public class SaveWarningTests
{
    [Fact]
    public void A_data_folder_that_cannot_hold_the_save_tells_the_player_once_with_a_toast_and_keeps_the_log_line()
    {
        using var folder = new TempFolder();
        // A folder where the save's file belongs: nothing can be read from or written to it, whoever runs the test.
        Directory.CreateDirectory(folder.StoreFile);
        Log.Clear();
        using var game = new GameHost(folder: folder.Path);

        var shown = Toasts(game, seconds: 20f, newGameAt: 8f);

        Assert.Equal(new[] { Locale.Text(SaveWarning.MessageKey) }, shown);
        Assert.NotEqual(SaveWarning.MessageKey, shown[0]);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_holds_the_save_shows_no_such_toast()
    {
        using var game = new GameHost();

        Assert.DoesNotContain(Locale.Text(SaveWarning.MessageKey), Toasts(game, seconds: 10f, newGameAt: 5f));
    }

    /// <summary>Every toast that comes up while the store changes each second, with a new game on the way.</summary>
    private static List<string> Toasts(GameHost game, float seconds, float newGameAt)
    {
        var host = game.Host;
        var shown = new List<string>();
        var wasShowing = false;
        var frames = (int)(seconds / host.FrameTime);
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % (int)(1f / host.FrameTime) == 0) host.Runtime.Store.SetInt("probe", frame);
            if (frame == (int)(newGameAt / host.FrameTime)) host.Runtime.LoadScene(0);
            host.Step();
            var toast = Toast.Ins;
            if (toast.isShowing && !wasShowing) shown.Add(toast.messageTransform!.SceneObject.GetComponent<Text>()!.Value);
            wasShowing = toast.isShowing;
        }
        return shown;
    }
}
