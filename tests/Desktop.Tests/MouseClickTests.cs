namespace Brawlet.Desktop.Tests;

public class MouseClickTests
{
    // The settings window's gold frame; on the home screen that colour stays off the left of the screen
    // but for the coin counter's few rows.
    private const uint DialogFrame = 0xFFC94AFF;
    private const int BandLeft = 150;
    private const int BandRight = 350;

    /// <summary>
    /// A click from an automation tool (or a touchpad tap) goes down and up within one poll of the window;
    /// the button on the home screen still has to answer it.
    /// </summary>
    [SkippableFact]
    public void A_click_shorter_than_a_frame_opens_the_settings()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        Skip.If(HostProcess.FindOnPath("xdotool") is null, "xdotool is not on PATH, so no real click can reach the window.");
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var screenshot = Path.Combine(folder.Path, "frame.png");
        // The settings button of the home screen at 1280x720.
        const string Script =
            "\"$1\" \"$2\" --data-dir \"$3\" --seed 1 --screenshot \"$4\" --quit-after 6 & " +
            "xdotool search --sync --onlyvisible --name '^Brawlet$' >/dev/null; sleep 2; xdotool mousemove 800 513 click 1; wait";

        var result = XvfbGame.RunOnScreen("1280x720",
            ["sh", "-c", Script, "sh", HostProcess.Dotnet, HostProcess.GameAssembly, data, screenshot], TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.DoesNotContain("[Error]", result.Output);
        var image = PngPixels.Read(screenshot);
        var framed = RowsWithFrameAtLeft(image);
        Assert.True(framed >= image.Height / 2, $"the settings did not open: the frame shows on only {framed} rows\n{result.Output}");
    }

    private static int RowsWithFrameAtLeft(PngPixels image)
    {
        var rows = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = BandLeft; x < BandRight; x++)
                if (image.Pixels[y * image.Width + x] == DialogFrame)
                {
                    rows++;
                    break;
                }
        return rows;
    }
}
