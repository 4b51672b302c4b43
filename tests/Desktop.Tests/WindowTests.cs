/*
 * Runs the game as a separate process and judges it from outside, by exit code, output and
 * screenshot. Each scene runs on a virtual screen, ends itself through its quit option and must
 * leave a varied picture and no error line. Command lines with bad options run without a virtual
 * screen, so those cases are not skipped when xvfb-run is missing.
 */
namespace Brawlet.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// Limit handed to each process run, far above the longest scene's ten seconds.
    /// </summary>
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Each row holds a label, used only in failure messages, and the options appended to the
    /// common ones.
    /// </summary>
    public static TheoryData<string, string[]> Scenes => new()
    {
        { "renderer showcase", ["--scene", "1", "--quit-after", "2"] },
        { "home screen", ["--scene", "0", "--quit-after", "2"] },
        { "home screen uncapped", ["--scene", "0", "--max-fps", "0", "--quit-after", "2"] },
        { "fight in progress", ["--scene", "0", "--key", "Enter@0.5", "--key", "D@1.5:2.2", "--quit-after", "10"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void The_game_opens_a_window_paints_the_scene_and_saves_a_screenshot(string scene, string[] options)
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var screenshot = Path.Combine(folder.Path, "frame.png");

        var result = XvfbGame.RunOnScreen("1280x720", [HostProcess.Dotnet, HostProcess.GameAssembly,
                "--screenshot", screenshot, "--data-dir", folder.Path, "--seed", "1", .. options],
            s_limit);

        // The exit code is checked before the file, so a crashed run is reported with its output
        // and not as a missing screenshot.
        Assert.True(result.ExitCode == 0, $"{scene}: exit code {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(screenshot), $"{scene}: no screenshot at {screenshot}:\n{result.Output}");
        var image = PngPixels.Read(screenshot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A blank or single-colour frame means nothing was painted; every scene has sprites and text.
        Assert.True(image.DistinctColours >= 16, $"{scene}: only {image.DistinctColours} colours in the frame");
        Assert.True(image.LargestColourShare < 0.9, $"{scene}: one colour covers {image.LargestColourShare:P0} of the frame");
        Assert.DoesNotContain("[Error]", result.Output);
    }

    /// <summary>
    /// Some rows fail only in combination: a png screenshot is refused without a quit time, a bmp
    /// one even with it, and D@2:1 because the key would be released before it is pressed.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "1")]
    [InlineData("--seed")]
    [InlineData("--seed", "many")]
    [InlineData("--scene", "-1")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--max-fps", "fast")]
    [InlineData("--max-fps", "-1")]
    [InlineData("--screenshot", "frame.png")]
    [InlineData("--screenshot", "frame.bmp", "--quit-after", "1")]
    [InlineData("stray")]
    [InlineData("--key", "Enter")]
    [InlineData("--key", "Nope@1")]
    [InlineData("--key", "D@2:1")]
    public void Bad_options_print_one_usage_line_and_exit_with_code_2(params string[] options)
    {
        var result = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, .. options], s_limit);

        Assert.Equal(2, result.ExitCode);
        // Empty entries are dropped, so a trailing newline does not count as a second line.
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("usage: Brawlet", line);
    }
}
