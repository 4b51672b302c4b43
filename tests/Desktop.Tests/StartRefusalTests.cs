namespace Brawlet.Desktop.Tests;

/// <summary>What the game refuses, or answers and quits on, before it opens a window.</summary>
public class StartRefusalTests
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(60);

    private static HostProcess.Result RunGame(params string[] options) =>
        HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, .. options], s_limit);

    [Theory]
    [InlineData("--scene", "99")]
    [InlineData("--key", "5@0.5")]
    [InlineData("--key", "0x1@0.5")]
    public void Values_that_name_nothing_are_refused_with_the_usage_line(params string[] options)
    {
        var result = RunGame(options);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"'{options[1]}' is not a valid value for {options[0]}", line);
        Assert.Contains("usage: Brawlet", line);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder inside a file")]
    [InlineData("a place no folder can be made")]
    public void A_data_folder_that_cannot_hold_the_save_is_refused_in_one_line(string place)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "prefs-folder");
        File.WriteAllText(file, "not a folder");
        var dataDir = place switch
        {
            "a file" => file,
            "a folder inside a file" => Path.Combine(file, "data"),
            _ => "/proc/brawlet-data",
        };

        var result = RunGame("--data-dir", dataDir, "--quit-after", "1");

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Brawlet: --data-dir", line);
        Assert.Contains(dataDir, line);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var result = RunGame("--help");

        Assert.Equal(0, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("usage: Brawlet", line);
    }

    [Fact]
    public void Version_prints_the_release_number_and_exits_0()
    {
        var result = RunGame("--version");

        Assert.Equal(0, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^Brawlet \d+\.\d+\.\d+$", line.Trim());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_instead_of_crashing()
    {
        using var folder = new TempFolder();

        var result = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, "--data-dir", folder.Path, "--quit-after", "1"],
            s_limit, "DISPLAY");

        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}:\n{result.Output}");
        var ours = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith("Brawlet:", StringComparison.Ordinal));
        Assert.Contains("no window could be opened", Assert.Single(ours));
    }
}
