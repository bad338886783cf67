using System.Runtime.InteropServices;

namespace WhiskerHeights.Raylib.Window;

/// <summary>
/// Finds out whether a window can be opened at all before raylib tries: on Linux its window layer talks to an X
/// server (XWayland under Wayland), and raylib crashes when it cannot reach one. Elsewhere the desktop is assumed.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a display answers; otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (start the game from a desktop session, or use --headless to run without a window).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "no display: the X11 client library (libX11.so.6) is not installed.";
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            IntPtr connection = open(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"no display: cannot connect to the X server at DISPLAY={display} (use --headless to run without a window).";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(IntPtr display);
}
