namespace Brawlet.Desktop.Tests;

public class DamagedPictureTests
{
    private const uint StandInMagenta = 0xFF00FFFF;

    /// <summary>A picture whose header reads but whose pixels do not is drawn as the stand-in, never left out.</summary>
    [SkippableFact]
    public void A_hero_picture_cut_short_is_drawn_as_the_magenta_stand_in()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        var game = folder.CopyFolder(AppContext.BaseDirectory, "game");
        var hero = Path.Combine(game, "content", "art", "hero.png");
        // Only the first 200 bytes are kept, in the copy, so other tests still find the whole
        // picture.
        File.WriteAllBytes(hero, File.ReadAllBytes(hero)[..200]);
        var data = Directory.CreateDirectory(Path.Combine(folder.Path, "data")).FullName;

        var image = XvfbGame.RunProgram(data, "1280x720", [HostProcess.Dotnet, Path.Combine(game, "Brawlet.dll")],
            "--key", "Enter@0.5", "--quit-after", "2");

        var magenta = image.Pixels.Count(pixel => pixel == StandInMagenta);
        // The threshold equals a 20 by 20 pixel square, so a few stray pixels of that colour do
        // not pass.
        Assert.True(magenta >= 400, $"only {magenta} stand-in pixels where the hero stands");
    }
}
