/*
 * Checks how window settings pass through a key-value store: saved and loaded again, defaulted
 * when absent, replaced with a warning when unusable, and fitted to a screen. Tests that concern
 * the file use a store in a temporary folder, the others one in memory. Those that look for a
 * warning clear the shared log first, so that an entry from an earlier test cannot satisfy them.
 */
using Engine;
using Engine.Storage;

namespace Brawlet.Desktop.Tests;

public class WindowSettingsTests
{
    [Theory]
    [InlineData(800, 450, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1366, 768, false)]
    public void Size_and_fullscreen_come_back_from_the_store_file_at_the_next_start(int width, int height, bool fullscreen)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, KeyValueStore.FileName);
        var store = new KeyValueStore(path);

        new WindowSettings(width, height, fullscreen).Save(store);
        store.Save();

        // A second store on the same path has to read the file, so values held only by the first
        // one would not pass.
        Assert.Equal(new WindowSettings(width, height, fullscreen), WindowSettings.Load(new KeyValueStore(path)));
    }

    [Fact]
    public void A_first_start_opens_the_default_window()
    {
        Assert.Equal(WindowSettings.Default, WindowSettings.Load(KeyValueStore.InMemory()));
        Assert.Equal(new WindowSettings(1280, 720, false), WindowSettings.Default);
    }

    [Theory]
    [InlineData(640, 480)]
    [InlineData(1280, 300)]
    [InlineData(-5, 720)]
    [InlineData(100000, 720)]
    public void A_remembered_size_the_game_cannot_use_gives_the_default_size_with_a_warning(int width, int height)
    {
        Log.Clear();
        var store = KeyValueStore.InMemory();
        store.SetInt(WindowSettings.WidthKey, width);
        store.SetInt(WindowSettings.HeightKey, height);
        // Fullscreen is set so the result shows that rejecting the size does not discard the other
        // setting.
        store.SetInt(WindowSettings.FullscreenKey, 1);

        var loaded = WindowSettings.Load(store);

        Assert.Equal(WindowSettings.Default with { Fullscreen = true }, loaded);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"{width}x{height}"));
    }

    [Fact]
    public void The_warning_about_an_unusable_size_names_the_file_it_was_read_from()
    {
        Log.Clear();
        using var folder = new TempFolder();
        var store = new KeyValueStore(Path.Combine(folder.Path, KeyValueStore.FileName));
        // Only the width is stored, so the height falls back to its default and the warning reads
        // 12x720.
        store.SetInt(WindowSettings.WidthKey, 12);

        WindowSettings.Load(store);

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"12x{WindowSettings.Default.Height}") && e.Message.Contains(store.FilePath!));
    }

    [Fact]
    public void Saving_an_unchanged_window_writes_nothing()
    {
        var store = KeyValueStore.InMemory();
        var settings = new WindowSettings(1024, 600, false);
        settings.Save(store);
        store.Save();

        // The store was clean after its own Save, so only a write of equal values could make it
        // dirty here.
        settings.Save(store);

        Assert.False(store.IsDirty);
    }

    [Theory]
    [InlineData(1920, 1080, 1600, 900, 1600, 900)]
    [InlineData(1280, 720, 1600, 900, 1280, 720)]
    // A monitor that reports nothing usable leaves the size alone.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_larger_than_its_screen_opens_at_the_screen_size(int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight)
    {
        // For example, 1920x1080 on a 1600x900 screen becomes 1600x900, while 1280x720 already
        // fits and is not enlarged.
        var fitted = new WindowSettings(width, height, false).FitTo(screenWidth, screenHeight);

        Assert.Equal((fittedWidth, fittedHeight), (fitted.Width, fitted.Height));
    }
}
