/*
 * Publishes the desktop project as a Linux release into a temporary folder, checks what lies
 * there, then starts the published program and looks at the picture it paints. It needs a virtual
 * screen and the sources, and is skipped without either.
 */
namespace Brawlet.Desktop.Tests;

public class ReleaseBuildTests
{
    private static readonly TimeSpan s_publishLimit = TimeSpan.FromMinutes(5);

    /// <summary>Publishes into its own folders (build and output), so the source tree's builds are left alone.</summary>
    [SkippableFact]
    public void The_single_file_linux_release_runs_on_its_own_with_the_content_beside_it()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        var project = FindDesktopProject();
        Skip.If(project is null, "the sources are not above the test folder, so there is nothing to publish");
        using var folder = new TempFolder();
        var release = Path.Combine(folder.Path, "release");

        var publish = HostProcess.Run(HostProcess.Dotnet,
            ["publish", project, "-c", "Release", "-r", "linux-x64", "--artifacts-path", Path.Combine(folder.Path, "build"),
                "-o", release, "-nologo", "--disable-build-servers"],
            s_publishLimit);

        Assert.True(publish.ExitCode == 0, $"publish failed:\n{publish.Output}");
        // GetFiles does not look into subfolders, so the content folder is not counted, while a
        // loose library or symbol file beside the executable fails the test.
        Assert.Equal(["Brawlet"], Directory.GetFiles(release).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(release, "content", "data", "game.json")), "no content beside the executable");
        var data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);

        var image = XvfbGame.RunProgram(data, "1280x720", [Path.Combine(release, "Brawlet")], "--key", "Enter@0.5", "--quit-after", "3");

        Assert.Equal((1280, 720), (image.Width, image.Height));
        XvfbGame.AssertPainted(image);
    }

    /// <summary>
    /// Climbs from the test binaries towards the root until one folder holds both the solution and
    /// the project. Null means the root was passed without a match, and the caller skips.
    /// </summary>
    private static string? FindDesktopProject()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var project = Path.Combine(dir.FullName, "src", "Desktop", "Desktop.csproj");
            if (File.Exists(Path.Combine(dir.FullName, "Brawlet.slnx")) && File.Exists(project)) return project;
        }
        return null;
    }
}
