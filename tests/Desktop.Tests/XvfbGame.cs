namespace Brawlet.Desktop.Tests;

/// <summary>Runs a game program on a virtual screen of a given size and reads back its screenshot.</summary>
internal static class XvfbGame
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(120);

    public const string SkipReason = "xvfb-run is not on PATH, so there is no display to open the window on; install xvfb to run this test.";

    public static string? XvfbRun => HostProcess.FindOnPath("xvfb-run");

    /// <summary>
    /// Runs a command on a virtual screen of the given size. xvfb-run keeps its authority file in a
    /// folder of its own unless it is given one, and the removal of that folder now and then fails
    /// after the command has ended (exit 5, the command's own code lost); a file in a folder of the
    /// test's keeps the command's exit code.
    /// </summary>
    public static HostProcess.Result RunOnScreen(string size, string[] command, TimeSpan limit)
    {
        using var auth = new TempFolder();
        return HostProcess.Run(XvfbRun!, ["-a", "-f", auth.PathOf("Xauthority"), "-s", $"-screen 0 {size}x24", .. command], limit);
    }

    /// <summary>Runs the built game with a screenshot, fails the test on a bad exit or an error line, and returns the picture.</summary>
    public static PngPixels Run(string dataFolder, string screen, params string[] options) =>
        RunProgram(dataFolder, screen, [HostProcess.Dotnet, HostProcess.GameAssembly], options);

    public static PngPixels RunProgram(string dataFolder, string screen, string[] program, params string[] options)
    {
        var screenshot = Path.Combine(dataFolder, $"frame-{Guid.NewGuid():N}.png");
        var result = RunOnScreen(screen, [.. program,
                "--screenshot", screenshot, "--data-dir", dataFolder, "--seed", "1", .. options],
            s_limit);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(screenshot), $"no screenshot at {screenshot}:\n{result.Output}");
        Assert.DoesNotContain("[Error]", result.Output);
        return PngPixels.Read(screenshot);
    }

    /// <summary>A painted frame, not a blank or single-colour one.</summary>
    public static void AssertPainted(PngPixels image)
    {
        Assert.True(image.DistinctColours >= 16, $"only {image.DistinctColours} colours in the frame");
        Assert.True(image.LargestColourShare < 0.9, $"one colour covers {image.LargestColourShare:P0} of the frame");
    }
}
