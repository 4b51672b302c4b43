using System.Runtime.InteropServices;

namespace Brawlet.Desktop;

/// <summary>
/// The libX11 entry points the desktop calls. The library is loaded at the first call, so a machine without it
/// fails there, with a <see cref="DllNotFoundException"/> each caller turns into its own message.
/// </summary>
internal static unsafe partial class X11Native
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Library)]
    public static partial delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    /// <summary>Copies the next event into the caller's 192-byte event buffer, waiting for one if none has arrived.</summary>
    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, void* xevent);

    [LibraryImport(Library)]
    public static partial int XGetEventData(IntPtr display, void* cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(IntPtr display, void* cookie);
}
