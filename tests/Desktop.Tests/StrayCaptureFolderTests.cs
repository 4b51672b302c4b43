namespace Brawlet.Desktop.Tests;

public class StrayCaptureFolderTests
{
    /// <summary>
    /// The window's scratch folder goes when the game closes; one a killed game left behind goes at
    /// the next start, so the temporary folder does not fill up with them.
    /// </summary>
    [SkippableFact]
    public void A_start_removes_the_scratch_folders_of_games_that_are_gone_and_a_close_its_own()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var temp = Directory.CreateDirectory(Path.Combine(folder.Path, "tmp")).FullName;
        var left = Directory.CreateDirectory(Path.Combine(temp, "brawlet-window-2147483000")).FullName;
        File.WriteAllText(Path.Combine(left, "screenshot000.png"), "");
        var data = Path.Combine(folder.Path, "data");
        const string Script = "TMPDIR=\"$1\" \"$2\" \"$3\" --data-dir \"$4\" --seed 1 --quit-after 1.5";

        var result = XvfbGame.RunOnScreen("800x450", ["sh", "-c", Script, "sh", temp, HostProcess.Dotnet, HostProcess.GameAssembly, data],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.Empty(Directory.GetDirectories(temp, "brawlet-window-*"));
    }
}
