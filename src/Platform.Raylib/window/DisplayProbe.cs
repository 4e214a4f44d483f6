using System.Runtime.InteropServices;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Checks, before Raylib is asked for a window, that one can be had: Raylib's window layer on Linux talks
/// to X11 (XWayland under Wayland) through OpenGL, and it crashes instead of failing when the display cannot
/// be opened. So the display is opened and closed once here, and the GL library looked for.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no DISPLAY or WAYLAND_DISPLAY is set"
                : "DISPLAY is not set (under Wayland the window needs XWayland)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "OpenGL (libGL.so.1) is not installed";
        NativeLibrary.Free(gl);
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"cannot connect to the X display '{display}'";
            XCloseDisplay(connection);
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
