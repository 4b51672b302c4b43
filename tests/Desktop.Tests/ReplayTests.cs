/*
 * Records games in a real window on a virtual screen and plays them back, mostly headless, to
 * check that a replay gives the recorded result. The game runs as a separate process, so the tests
 * judge it by its exit code, its output and the files it leaves. The tests of refused files and
 * options need no screen: they expect exit code 2 and a single line of output.
 */
namespace Brawlet.Desktop.Tests;

public class ReplayTests
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void A_game_recorded_in_the_window_replays_headless_to_the_same_coins_level_and_score_every_time()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var replay = Path.Combine(folder.Path, "fight.replay");
        var data = Path.Combine(folder.Path, "data");

        // The window runs on the wall clock: a loaded machine draws fewer, longer frames and the fight gets
        // less game time, so the recording runs well past the first kill of an unhurried run.
        var recorded = XvfbGame.RunOnScreen("1280x720", [HostProcess.Dotnet, HostProcess.GameAssembly, "--record", replay, "--data-dir", data,
                "--key", "Enter@0.5", "--key", "D@1.5:3.5", "--key", "W@3.5:5", "--key", "B@5.5", "--quit-after", "14"],
            s_limit);
        Assert.True(recorded.ExitCode == 0, recorded.Output);
        // Keeps what follows the last ': ' of the one line starting with 'Recorded ', so a path
        // that holds ': ' itself does no harm. What is left has the form 'coins 5, level 1, score
        // 40'.
        var summary = Assert.Single(recorded.Output.Split('\n'), line => line.StartsWith("Recorded ", StringComparison.Ordinal)).Split(": ")[^1];
        // Read before the replays and compared again after them: playing a recording must leave
        // the player's save as it was.
        var saved = File.ReadAllText(Path.Combine(data, "prefs.json"));

        // Both runs are held to the recording's own summary, which also makes them equal to each
        // other.
        for (var run = 0; run < 2; run++)
        {
            var played = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, "--replay", replay, "--headless"], s_limit);

            Assert.True(played.ExitCode == 0, played.Output);
            // The replay's summary has to be the last line it prints that is not empty.
            Assert.Equal(summary.Trim(), played.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].Trim());
            Assert.DoesNotContain("[Error]", played.Output);
        }
        // The score may not be 0, since a fight in which nothing happened would match its replay
        // without proving anything.
        Assert.Matches(@"^coins \d+, level \d+, score [1-9]\d*$", summary.Trim());
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    [SkippableFact]
    public void A_screenshot_asked_for_after_the_replay_ends_is_refused_with_an_error_instead_of_quietly_missing()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var replay = Path.Combine(folder.Path, "short.replay");
        var screenshot = Path.Combine(folder.Path, "late.png");
        // This recording is cut off at 1 while the replay below is told to quit at 30, so the
        // replay runs out long before that.
        var recorded = XvfbGame.RunOnScreen("1280x720", [HostProcess.Dotnet, HostProcess.GameAssembly, "--record", replay,
                "--data-dir", Path.Combine(folder.Path, "data"), "--quit-after", "1"],
            s_limit);
        Assert.True(recorded.ExitCode == 0, recorded.Output);

        var played = XvfbGame.RunOnScreen("1280x720", [HostProcess.Dotnet, HostProcess.GameAssembly, "--replay", replay,
                "--screenshot", screenshot, "--quit-after", "30"],
            s_limit);

        Assert.True(played.ExitCode == 1, $"exit code {played.ExitCode}:\n{played.Output}");
        Assert.Contains("[Error] The replay ended before the screenshot", played.Output);
        Assert.False(File.Exists(screenshot));
    }

    /// <summary>The session ending, or the terminal it was started from closing, closes the game as its window would: the recording is written.</summary>
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_game_stopped_by_a_signal_still_writes_its_recording(string signal)
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var replay = Path.Combine(folder.Path, "stopped.replay");
        // The game runs in the background so that the shell can signal it by its process number
        // after four seconds, well before its own limit of 30. The shell then waits for it and
        // prints its exit code, because the script's own code would be that of echo.
        const string Script =
            "\"$1\" \"$2\" --record \"$3\" --data-dir \"$4\" --seed 1 --quit-after 30 & game=$!; " +
            "sleep 4; kill -$5 $game; wait $game; echo \"exit $?\"";

        var result = XvfbGame.RunOnScreen("1280x720", ["sh", "-c", Script, "sh", HostProcess.Dotnet, HostProcess.GameAssembly, replay,
                Path.Combine(folder.Path, "data"), signal],
            s_limit);

        // A process killed by the signal would show up here as 128 plus the signal's number, 143
        // for TERM or 129 for HUP; 0 means the game closed in its normal way.
        Assert.Contains("exit 0", result.Output);
        Assert.Contains($"to {replay}: coins", result.Output);
        // Playing the file back shows that it was written to a usable end, not merely created.
        var played = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, "--replay", replay, "--headless"], s_limit);
        Assert.True(played.ExitCode == 0, played.Output);
    }

    [Theory]
    [InlineData("not a replay", "is not a Brawlet replay")]
    [InlineData("", "is not a Brawlet replay")]
    [InlineData(null, "cannot be read")]
    public void A_file_that_is_no_replay_is_refused_in_one_line_naming_it(string? contents, string reason)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "odd.replay");
        // The null row writes nothing, so the path names a missing file and the reason changes
        // from a wrong format to a failed read.
        if (contents is not null) File.WriteAllText(path, contents);

        var result = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, "--replay", path, "--headless"], s_limit);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Brawlet: ", line);
        Assert.Contains(path, line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// Each row is wrong as a combination, though its options are known ones. No a.replay is made
    /// here, so the answer has to come from checking the options and not from trying to open the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--replay", "a.replay", "--record", "b.replay")]
    [InlineData("--replay", "a.replay", "--seed", "3")]
    [InlineData("--replay", "a.replay", "--headless", "--quit-after", "2")]
    public void Replay_options_that_do_not_fit_together_are_refused_with_the_usage_line(params string[] options)
    {
        var result = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, .. options], s_limit);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("usage: Brawlet", line);
    }

    [Fact]
    public void A_recording_that_could_not_be_written_is_refused_before_the_game_starts()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "a-file");
        // A plain file stands where the recording's parent folder would have to be, so the path
        // cannot be created whatever rights the test runs with.
        File.WriteAllText(file, "");
        var path = Path.Combine(file, "game.replay");

        var result = HostProcess.Run(HostProcess.Dotnet, [HostProcess.GameAssembly, "--record", path, "--data-dir", folder.Path], s_limit);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, line);
    }
}
