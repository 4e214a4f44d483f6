using System.Runtime.InteropServices;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Checks, before Raylib is asked for a window, what can be told without it: Raylib's window layer on Linux
/// talks to X11 (XWayland under Wayland) through OpenGL, so a display must be named and the GL library be
/// there. Whether the display answers is found out by opening the window itself (<see cref="WindowOpening"/>):
/// a display can accept one connection and refuse the next, so a test connection here would prove nothing.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window may be opened, else why not.</summary>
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
        return null;
    }
}
