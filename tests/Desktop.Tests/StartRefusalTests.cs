/*
 * Starts the game as a separate process and checks how it ends when it cannot or need not play.
 * Bad options and an unusable or occupied save must give exit code 2, a missing display or content
 * folder 1, and help or version 0. The message counts as much as the code: it has to be one line
 * that names the cause. Most tests go through RunGame and need no screen; only the one with two
 * games at once runs on a virtual one.
 */
namespace Brawlet.Desktop.Tests;

/// <summary>What the game refuses, or answers and quits on, before it opens a window.</summary>
public class StartRefusalTests
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(60);

    private static HostProcess.Result RunGame(params string[] options) =>
        HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, .. options], s_limit);

    /// <summary>
    /// The options are known but their values are not accepted; the key rows show that a number,
    /// decimal or hex, does not pass for a key name.
    /// </summary>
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

    /// <summary>
    /// The first string is the expected message and the rest become the command line. The rows show
    /// that names are case-sensitive, that a valid option in front does not hide an unknown one,
    /// and that '--seed=1' is taken as a single unknown name.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--Help'", "--Help")]
    [InlineData("unknown option '--fullscreen'", "--seed", "1", "--fullscreen")]
    [InlineData("unknown option '--seed=1'", "--seed=1")]
    [InlineData("--seed needs a value", "--seed")]
    public void The_refusal_names_what_is_wrong(string named, params string[] options)
    {
        var result = RunGame(options);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The full stop is part of the check: the message must end its sentence right after the
        // named cause.
        Assert.StartsWith($"Brawlet: {named}.", line);
    }

    [Fact]
    public void A_replay_that_is_not_there_is_refused_in_one_sentence()
    {
        using var folder = new TempFolder();
        var missing = Path.Combine(folder.Path, "gone.replay");

        var result = RunGame("--replay", missing, "--headless");

        Assert.Equal(2, result.ExitCode);
        // Trim removes a carriage return or blanks left by the split, which would otherwise make
        // the EndsWith check fail.
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Trim();
        Assert.Contains(missing, line);
        Assert.EndsWith(".", line);
        // Guards against a doubled full stop, as happens when a message that already ends in one
        // is put into a sentence.
        Assert.DoesNotContain("..", line);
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
        // Three ways for a folder to be impossible: the path is a file, its parent is a file, or
        // it lies in /proc, where the kernel lets nobody make folders.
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
        // The refusal must not have replaced or changed the file that was in the way.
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
        // Exactly three numeric parts are accepted, so a version with a suffix such as 1.2.3-beta
        // would fail here.
        Assert.Matches(@"^Brawlet \d+\.\d+\.\d+$", line.Trim());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_instead_of_crashing()
    {
        using var folder = new TempFolder();

        var result = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, "--data-dir", folder.Path, "--quit-after", "1"],
            s_limit, "DISPLAY");

        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}:\n{result.Output}");
        // Other lines are allowed in this output, as the window library may log its own; only
        // those starting with 'Brawlet:' are counted, and there must be one.
        var ours = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith("Brawlet:", StringComparison.Ordinal));
        Assert.Contains("no window could be opened", Assert.Single(ours));
    }

    [Fact]
    public void A_program_copied_without_its_content_folder_says_so_in_one_line()
    {
        using var folder = new TempFolder();
        // Copies only the files directly beside the program. Subfolders stay behind, and that is
        // what leaves the copy without its content.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));

        var result = HostProcess.Run(HostProcess.Dotnet, [Path.Combine(folder.Path, "Brawlet.dll"), "--data-dir", Path.Combine(folder.Path, "data"), "--quit-after", "1"],
            s_limit);

        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}:\n{result.Output}");
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Brawlet: the content folder", line);
        // The message must name the folder next to the copied program, which shows that content is
        // looked for there.
        Assert.Contains(Path.Combine(folder.Path, "content"), line);
    }

    /// <summary>Two games on one save would each write their own coins over the other's; the second start is refused.</summary>
    [SkippableFact]
    public void A_second_game_on_the_same_save_is_refused_while_the_first_plays_on()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        // The first game runs for 5 seconds in the background and the second starts after 3, while
        // the save is still in use. The second runs in the foreground, so $! still means the first
        // one when the shell waits for it. Both exit codes are printed, as the script can return
        // only one.
        const string Script =
            "\"$1\" \"$2\" --data-dir \"$3\" --seed 1 --quit-after 5 & sleep 3; " +
            "\"$1\" \"$2\" --data-dir \"$3\" --seed 2 --quit-after 1; echo \"second exit $?\"; wait $!; echo \"first exit $?\"";

        var result = XvfbGame.RunOnScreen("1280x720", ["sh", "-c", Script, "sh", HostProcess.Dotnet, HostProcess.GameAssembly, data],
            TimeSpan.FromSeconds(120));

        Assert.Contains("second exit 2", result.Output);
        // The first game must also end normally, so the refused start may not have disturbed it.
        Assert.Contains("first exit 0", result.Output);
        Assert.Contains($"Brawlet: another Brawlet is playing on the save in {Path.GetFullPath(data)}", result.Output);
    }
}
