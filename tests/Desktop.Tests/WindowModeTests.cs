/*
 * Starts the built game on a virtual screen and judges its window by what it leaves behind: the
 * screenshot and the settings store in the data folder. Remember fills that store before a start
 * and Stored reads it after one, so runs that share a folder hand their window state on to the
 * next. Without xvfb-run the tests are skipped.
 */
using Engine.Storage;

namespace Brawlet.Desktop.Tests;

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

        // The screen is as large as the bigger case, so neither remembered size exceeds it.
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
        // The stored size stays at the windowed 1280x720, not the 1600x900 on show, so the last
        // run has a size to return to.
        Assert.Equal(new WindowSettings(1280, 720, true), Stored(folder));

        var restored = XvfbGame.Run(folder.Path, screen, "--quit-after", "1");
        Assert.Equal((1600, 900), (restored.Width, restored.Height));

        // Alt is held from 0.4 to 1, so the Enter at 0.6 lands inside the hold and forms the
        // chord.
        var windowed = XvfbGame.Run(folder.Path, screen, "--key", "LeftAlt@0.4:1", "--key", "Enter@0.6", "--quit-after", "1.5");
        Assert.Equal((1280, 720), (windowed.Width, windowed.Height));
        Assert.Equal(new WindowSettings(1280, 720, false), Stored(folder));
    }

    [SkippableFact]
    public void F3_paints_its_panel_with_the_frame_time_graph_over_a_fight_with_the_f1_shapes()
    {
        Skip.If(XvfbGame.XvfbRun is null, XvfbGame.SkipReason);
        using var folder = new TempFolder();

        var image = XvfbGame.Run(folder.Path, "1280x720",
            "--key", "Enter@0.5", "--key", "F3@1", "--key", "F1@1", "--key", "A@1.5:2", "--quit-after", "6");

        XvfbGame.AssertPainted(image);
        // The graph's green, only inside the panel at the top right.
        const uint graph = 0x73F259FF;
        var inPanel = 0;
        var elsewhere = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                // Pixels lie row by row. In a frame 1280 wide the panel area starts at x = 940.
                if (image.Pixels[y * image.Width + x] != graph) continue;
                if (x >= image.Width - 340 && y >= 110 && y <= 400) inPanel++;
                else elsewhere++;
            }
        Assert.True(inPanel >= 200, $"only {inPanel} graph pixels in the panel");
        Assert.Equal(0, elsewhere);
    }

    private static void Remember(TempFolder folder, WindowSettings settings)
    {
        var store = new KeyValueStore(Path.Combine(folder.Path, KeyValueStore.FileName));
        // This changes the store in memory; only the store's own Save puts it in the file the game
        // reads.
        settings.Save(store);
        store.Save();
    }

    private static WindowSettings Stored(TempFolder folder) =>
        WindowSettings.Load(new KeyValueStore(Path.Combine(folder.Path, KeyValueStore.FileName)));
}
