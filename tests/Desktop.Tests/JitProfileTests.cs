namespace Brawlet.Desktop.Tests;

public class JitProfileTests
{
    /// <summary>The profile is what makes the second and later starts quick; a first start must still paint its frame.</summary>
    [SkippableFact]
    public void A_start_leaves_its_compile_profile_in_the_data_folder_and_the_next_start_paints_with_it()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        Skip.If(Environment.ProcessorCount < 2, "the runtime compiles ahead only with a spare processor, and writes no profile without one");
        using var folder = new TempFolder();
        var profile = Path.Combine(folder.Path, JitProfile.FileName);

        XvfbGame.AssertPainted(XvfbGame.Run(folder.Path, "1280x720", "--quit-after", "0"));
        Assert.True(File.Exists(profile), "no compile profile after the first start");
        XvfbGame.AssertPainted(XvfbGame.Run(folder.Path, "1280x720", "--quit-after", "0"));
    }

    /// <summary>
    /// A player's very first start makes the default data folder (the save lock lives there); the
    /// profile is recorded into it as well, so already the second start compiles ahead.
    /// </summary>
    [SkippableFact]
    public void The_very_first_start_in_the_default_data_folder_leaves_a_compile_profile()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        Skip.If(Environment.ProcessorCount < 2, "the runtime compiles ahead only with a spare processor, and writes no profile without one");
        using var folder = new TempFolder();
        const string Script = "XDG_DATA_HOME=\"$1\" \"$2\" \"$3\" --seed 1 --quit-after 0";

        var result = XvfbGame.RunOnScreen("1280x720", ["sh", "-c", Script, "sh", folder.Path, HostProcess.Dotnet, HostProcess.GameAssembly],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(Path.Combine(folder.Path, HostOptions.AppFolder, JitProfile.FileName)), "no compile profile after the very first start");
    }

    [Fact]
    public void A_data_folder_that_is_not_there_yet_is_left_alone()
    {
        using var folder = new TempFolder();
        var missing = Path.Combine(folder.Path, "not-yet");

        JitProfile.Start(missing);

        Assert.False(Directory.Exists(missing));
    }
}
