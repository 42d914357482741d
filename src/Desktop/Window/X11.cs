using System.Runtime.InteropServices;

namespace HallMonitor.Desktop.Window;

/// <summary>The few Xlib calls the host makes itself, beside raylib's own connection.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    internal static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport(Library)]
    internal static partial int XFlush(IntPtr display);

    /// <summary>A connection to the named display, or zero when it does not answer or Xlib is missing.</summary>
    internal static IntPtr TryOpen(string name)
    {
        try
        {
            return XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            return IntPtr.Zero;
        }
    }
}
