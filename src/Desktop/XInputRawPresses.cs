using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using static Brawlet.Desktop.X11Native;

namespace Brawlet.Desktop;

/// <summary>
/// Counts left-button presses anywhere on the X display through a connection of its own, which asks for the
/// input extension's raw presses on the root window. The window library keeps only the button's state, so
/// a press and release within one of its polls are lost there; they are counted here.
/// </summary>
internal sealed unsafe partial class XInputRawPresses : IDisposable
{
    private const string Xi = "libXi.so.6";
    private const string ExtensionName = "XInputExtension";
    private const int Success = 0;
    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int MappingPointer = 2;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    // The core protocol allows at most 255 buttons.
    private const int MaxButtons = 255;
    // The newest version whose raw events reach every client that asks, grabbed or not.
    private const int WantedMajor = 2;
    private const int WantedMinor = 2;

    private static bool s_setupFailed;

    private readonly IntPtr m_display;
    private readonly int m_opcode;
    private readonly PointerButtonMap m_buttons = new();

    private XInputRawPresses(IntPtr display, int opcode)
    {
        m_display = display;
        m_opcode = opcode;
        ReadButtonMap();
    }

    /// <summary>The reader, or null with one warning naming what is missing; on Windows and macOS the window's own clicks are left as they are.</summary>
    public static XInputRawPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string problem;
        try
        {
            if (TryOpen(out var reader, out problem)) return reader;
        }
        catch (DllNotFoundException)
        {
            problem = $"the X input library ({Xi}) is not installed";
        }
        catch (EntryPointNotFoundException e)
        {
            problem = $"the X libraries lack a function ({e.Message})";
        }
        Log.Warning($"Mouse clicks shorter than a frame (a touchpad tap) may be missed: {problem}.");
        return null;
    }

    private static bool TryOpen(out XInputRawPresses? reader, out string problem)
    {
        reader = null;
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
        {
            problem = "no second connection to the X display could be opened (DISPLAY is not set or not reachable)";
            return false;
        }
        if (!TrySelectRawPresses(display, out var opcode, out problem))
        {
            XCloseDisplay(display);
            return false;
        }
        reader = new XInputRawPresses(display, opcode);
        return true;
    }

    private static bool TrySelectRawPresses(IntPtr display, out int opcode, out string problem)
    {
        int code, firstEvent, firstError;
        var present = XQueryExtension(display, ExtensionName, &code, &firstEvent, &firstError) != 0;
        opcode = code;
        if (!present)
        {
            problem = "the X display has no input extension";
            return false;
        }
        int major = WantedMajor, minor = WantedMinor;
        if (XIQueryVersion(display, &major, &minor) != Success || major < 2)
        {
            problem = "the X display's input extension is older than version 2.0";
            return false;
        }
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        // Xlib's own answer to an error ends the process; ours only notes it, for the few calls made here.
        s_setupFailed = false;
        var previous = XSetErrorHandler(&NoteError);
        var status = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XSync(display, 0);
        XSetErrorHandler(previous);
        if (status != Success || s_setupFailed)
        {
            problem = "the X display refused to send raw button presses";
            return false;
        }
        problem = "";
        return true;
    }

    /// <summary>Left-button presses since the last call; reads what has arrived and never waits.</summary>
    public int TakeLeftPresses()
    {
        var presses = 0;
        Cookie cookie;
        while (XPending(m_display) > 0)
        {
            XNextEvent(m_display, &cookie);
            // Every client hears of a new button mapping (a player switching to left-handed buttons).
            if (cookie.Type == MappingNotify && cookie.MappingRequest == MappingPointer) ReadButtonMap();
            if (cookie.Type != GenericEvent || cookie.Extension != m_opcode || XGetEventData(m_display, &cookie) == 0) continue;
            if (cookie.EventType == RawButtonPress && m_buttons.IsLeft(((RawEvent*)cookie.Data)->Detail)) presses++;
            XFreeEventData(m_display, &cookie);
        }
        return presses;
    }

    private void ReadButtonMap()
    {
        var logical = stackalloc byte[MaxButtons];
        var count = XGetPointerMapping(m_display, logical, MaxButtons);
        m_buttons.Set(new ReadOnlySpan<byte>(logical, Math.Clamp(count, 0, MaxButtons)));
    }

    public void Dispose() => XCloseDisplay(m_display);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int NoteError(IntPtr display, IntPtr error)
    {
        s_setupFailed = true;
        return 0;
    }

    /// <summary>An event as Xlib hands it out (192 bytes), read as the extension's cookie or as a mapping notice.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Cookie
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(40)] public int MappingRequest;
        [FieldOffset(48)] public void* Data;
    }

    /// <summary>The start of a raw event, up to the physical button it names.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)] public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
