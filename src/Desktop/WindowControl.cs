using Engine;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>
/// The window between frames: F11 or Alt+Enter toggles fullscreen (borderless, on the window's
/// monitor), size and fullscreen are remembered in the store, and minimising and the focus are
/// reported to the runtime.
/// </summary>
internal sealed class WindowControl(Runtime runtime)
{
    private WindowSettings m_remembered = WindowSettings.Default;

    /// <summary>Opens the window as it was last left.</summary>
    public void Open(string title)
    {
        m_remembered = WindowSettings.Load(runtime.Store);
        // No vsync hint: the host's frame-rate cap is the only limit, so --max-fps 0 really runs uncapped.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(m_remembered.Width, m_remembered.Height, title);
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        var monitor = Raylib.GetCurrentMonitor();
        var fitted = m_remembered.FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fitted != m_remembered) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.Fullscreen) Raylib.ToggleBorderlessWindowed();
        m_remembered = fitted;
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
