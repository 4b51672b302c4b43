using Engine;
using Engine.Storage;

namespace Brawlet.Desktop;

/// <summary>
/// The window's size and fullscreen choice, kept in the preference store so the next start opens
/// the window as it was left. Sizes below the smallest the game lays out for, or beyond any
/// screen, are not trusted and give the default size.
/// </summary>
internal sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const int MinWidth = 800;
    public const int MinHeight = 450;
    public const int MaxSide = 16384;
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const string FullscreenKey = "window_fullscreen";

    public static readonly WindowSettings Default = new(1280, 720, false);

    public static WindowSettings Load(KeyValueStore store)
    {
        var width = store.GetInt(WidthKey, Default.Width);
        var height = store.GetInt(HeightKey, Default.Height);
        var fullscreen = store.GetInt(FullscreenKey, 0) == 1;
        if (width is < MinWidth or > MaxSide || height is < MinHeight or > MaxSide)
        {
            var source = store.FilePath is { } path ? $" in '{path}'" : "";
            Log.Warning($"The window size {width}x{height} remembered{source} is not usable; the window opens at {Default.Width}x{Default.Height}.");
            (width, height) = (Default.Width, Default.Height);
        }
        return new WindowSettings(width, height, fullscreen);
    }

    /// <summary>The store skips values it already holds, so an unchanged window costs no write.</summary>
    public void Save(KeyValueStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>No larger than the screen it opens on, and never below the smallest size.</summary>
    public WindowSettings FitTo(int screenWidth, int screenHeight) => this with
    {
        Width = screenWidth >= MinWidth ? Math.Min(Width, screenWidth) : Width,
        Height = screenHeight >= MinHeight ? Math.Min(Height, screenHeight) : Height,
    };
}
