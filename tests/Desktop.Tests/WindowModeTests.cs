using Brawlet.Desktop;
using Engine.Storage;

namespace Desktop.Tests;

public class WindowModeTests
{
    [SkippableTheory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    public void The_game_opens_at_the_remembered_size_and_paints_a_fight_there(int width, int height)
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        Remember(folder, new WindowSettings(width, height, false));

        var image = XvfbGame.Run(folder.Path, "1920x1080", "--key", "Enter@0.5", "--key", "D@1.5:2.2", "--quit-after", "6");

        Assert.Equal((width, height), (image.Width, image.Height));
        XvfbGame.AssertPainted(image);
    }

    [SkippableFact]
    public void F11_goes_fullscreen_the_next_start_comes_back_fullscreen_and_alt_enter_leaves_it()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();
        const string screen = "1600x900";

        var toggled = XvfbGame.Run(folder.Path, screen, "--key", "F11@0.5", "--quit-after", "1.5");
        Assert.Equal((1600, 900), (toggled.Width, toggled.Height));
        Assert.Equal(new WindowSettings(1280, 720, true), Stored(folder));

        var restored = XvfbGame.Run(folder.Path, screen, "--quit-after", "1");
        Assert.Equal((1600, 900), (restored.Width, restored.Height));

        var windowed = XvfbGame.Run(folder.Path, screen, "--key", "LeftAlt@0.4:1", "--key", "Enter@0.6", "--quit-after", "1.5");
        Assert.Equal((1280, 720), (windowed.Width, windowed.Height));
        Assert.Equal(new WindowSettings(1280, 720, false), Stored(folder));
    }

    private static void Remember(TempFolder folder, WindowSettings settings)
    {
        var store = new KeyValueStore(Path.Combine(folder.Path, KeyValueStore.FileName));
        settings.Save(store);
        store.Save();
    }

    private static WindowSettings Stored(TempFolder folder) =>
        WindowSettings.Load(new KeyValueStore(Path.Combine(folder.Path, KeyValueStore.FileName)));
}
