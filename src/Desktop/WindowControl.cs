using Engine;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>
/// The window between frames: F11 or Alt+Enter toggles fullscreen (borderless, on the window's
/// monitor), size and fullscreen are remembered in the store, and minimising and the focus are
/// reported to the runtime.
/// </summary>
internal sealed class WindowControl(Runtime runtime, WindowSettings opened)
{
    private WindowSettings m_remembered = opened;

    /// <summary>
    /// Opens the window as it was last left. The window is made hidden at the default size first,
    /// since making it is the slowest step of a start and the store that remembers its size is
    /// still being read meanwhile; then it is sized, centred as a new window is, and shown.
    /// </summary>
    /// <returns>What the window was opened at.</returns>
    public static WindowSettings Open(string title, Func<WindowSettings> remembered)
    {
        // No vsync hint: the host's frame-rate cap is the only limit, so --max-fps 0 really runs uncapped.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSettings.Default.Width, WindowSettings.Default.Height, title);
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        var monitor = Raylib.GetCurrentMonitor();
        var fitted = remembered().FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if ((fitted.Width, fitted.Height) != (WindowSettings.Default.Width, WindowSettings.Default.Height))
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Centre(monitor, fitted);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fitted.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return fitted;
    }

    /// <summary>Where a window of that size opens: the middle of the monitor, its corner never left of or above the monitor's.</summary>
    private static void Centre(int monitor, WindowSettings size)
    {
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)corner.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - size.Width) / 2),
            (int)corner.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - size.Height) / 2));
    }

    /// <summary>Called after the input poll and before the tick.</summary>
    public void Update()
    {
        if (FullscreenKeys.TakeToggle(runtime.Input)) Raylib.ToggleBorderlessWindowed();

        runtime.Window.SetMinimized(Raylib.IsWindowMinimized());
        runtime.Window.SetFocused(Raylib.IsWindowFocused());
        Remember();
    }

    private void Remember()
    {
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Fullscreen keeps the windowed size to come back to; a minimised window has no size worth keeping.
        var now = fullscreen || Raylib.IsWindowMinimized()
            ? m_remembered with { Fullscreen = fullscreen }
            : new WindowSettings(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        if (now == m_remembered) return;
        m_remembered = now;
        now.Save(runtime.Store);
    }
}
