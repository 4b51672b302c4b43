using static Brawlet.Desktop.X11Native;

namespace Brawlet.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib's window opening does not survive a missing
/// display (the process dies inside it), so on Linux the X display is tried first, the way the
/// window library itself connects to it. The probe's connection stays open until the window has
/// its own: an X server whose last client leaves resets itself, and a window opened meanwhile waits
/// for that (40 ms under xvfb-run, where the game is the only client).
/// </summary>
internal sealed class DisplayProbe : IDisposable
{
    private IntPtr m_display;

    private DisplayProbe(IntPtr display) => m_display = display;

    /// <summary>A probe holding its connection (none off Linux) when a window can be tried; otherwise null, with the reason for the player.</summary>
    public static DisplayProbe? TryConnect(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "there is no display (DISPLAY is not set); start it from a desktop session, or under xvfb-run";
            return null;
        }
        try
        {
            var display = XOpenDisplay(name);
            if (display != IntPtr.Zero) return new DisplayProbe(display);
            problem = $"the display '{name}' cannot be reached";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X11 library ({X11Native.Library}) is not installed";
            return null;
        }
    }

    /// <summary>Closes the probe's connection, once the window has its own; later calls do nothing.</summary>
    public void Dispose()
    {
        if (m_display == IntPtr.Zero) return;
        XCloseDisplay(m_display);
        m_display = IntPtr.Zero;
    }
}
