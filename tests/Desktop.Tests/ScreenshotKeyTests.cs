/*
 * Checks the F12 screenshot key with the game running on a virtual screen. One test scripts the
 * key through the game's own --key option; the others send real key events with xdotool, which
 * also reach the window library, and are skipped when that tool is missing. The result is read
 * from the files in the data folder's screenshots folder.
 */
namespace Brawlet.Desktop.Tests;

public class ScreenshotKeyTests
{
    [SkippableFact]
    public void F12_saves_the_window_into_the_screenshots_folder_of_the_data_folder()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();

        XvfbGame.Run(folder.Path, "1280x720", "--key", "F12@0.8", "--quit-after", "1.5");

        // Single fails on no file as well as on two, so one press must give exactly one picture.
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "screenshots")));
        Assert.Matches(@"^brawlet-\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}\.png$", Path.GetFileName(shot));
        var image = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        XvfbGame.AssertPainted(image);
    }

    /// <summary>
    /// The window library answers a real F12 with a picture of its own in the folder the game was
    /// started from; the game's named one in the data folder must be the only file that press leaves.
    /// </summary>
    [SkippableFact]
    public void A_real_F12_leaves_nothing_in_the_folder_the_game_was_started_from()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        Skip.If(HostProcess.FindOnPath("xdotool") is null, "xdotool is not on PATH, so no real key press can reach the window.");
        using var folder = new TempFolder();
        // A fresh, empty folder serves as the working directory, so whatever is found in it
        // afterwards was put there during the run.
        var startedIn = Directory.CreateDirectory(Path.Combine(folder.Path, "started-here")).FullName;
        var data = Path.Combine(folder.Path, "data");
        // The cd belongs to the background job and moves only the game. xdotool waits for the
        // window to appear and gives it the focus, without which the key would go elsewhere. The
        // key stays down for 0.2 seconds, so this press does not depend on catching very short
        // taps.
        const string Script =
            "cd \"$1\" && \"$2\" \"$3\" --data-dir \"$4\" --seed 1 --quit-after 6 & " +
            "xdotool search --sync --name '^Brawlet$' windowfocus; sleep 1.5; xdotool keydown F12; sleep 0.2; xdotool keyup F12; wait";

        var result = XvfbGame.RunOnScreen("1280x720", ["sh", "-c", Script, "sh", startedIn, HostProcess.Dotnet, HostProcess.GameAssembly, data],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.Single(Directory.GetFiles(Path.Combine(data, "screenshots")));
        Assert.Empty(Directory.GetFileSystemEntries(startedIn));
    }

    /// <summary>At five frames a second a real tap goes down and up between two frames; each one still counts.</summary>
    [SkippableFact]
    public void Taps_shorter_than_a_frame_still_reach_the_game()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        Skip.If(HostProcess.FindOnPath("xdotool") is null, "xdotool is not on PATH, so no real key press can reach the window.");
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        // At 5 frames a second a frame lasts 200 ms, so a tap of 10 ms can begin and end inside
        // one. The pause of 0.7 seconds puts at least three frames between taps, keeping them
        // separate presses.
        const string Script =
            "\"$1\" \"$2\" --data-dir \"$3\" --seed 1 --max-fps 5 --quit-after 7 & " +
            "xdotool search --sync --name '^Brawlet$' windowfocus; sleep 2; " +
            "for i in 1 2 3; do xdotool key --delay 10 F12; sleep 0.7; done; wait";

        var result = XvfbGame.RunOnScreen("1280x720", ["sh", "-c", Script, "sh", HostProcess.Dotnet, HostProcess.GameAssembly, data],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        var folderOfShots = Path.Combine(data, "screenshots");
        // A missing folder counts as 0 pictures, so a game that heard no tap fails with a plain
        // count instead of an exception.
        Assert.Equal(3, Directory.Exists(folderOfShots) ? Directory.GetFiles(folderOfShots).Length : 0);
    }
}
