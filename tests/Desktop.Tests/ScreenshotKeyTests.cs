namespace Brawlet.Desktop.Tests;

public class ScreenshotKeyTests
{
    [SkippableFact]
    public void F12_saves_the_window_into_the_screenshots_folder_of_the_data_folder()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();

        XvfbGame.Run(folder.Path, "1280x720", "--key", "F12@0.8", "--quit-after", "1.5");

        var shot = Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "screenshots")));
        Assert.Matches(@"^brawlet-\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}\.png$", Path.GetFileName(shot));
        var image = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        XvfbGame.AssertPainted(image);
    }
}
