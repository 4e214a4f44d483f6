using System.Runtime.InteropServices;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Keeps the C heap from holding on to pictures the app has let go. Skia draws every picture into a buffer
/// from the C library's malloc, on whichever worker makes it; glibc then gives each thread an arena of its
/// own and, once a large buffer has been freed, serves later ones from those arenas instead of fresh pages,
/// so memory freed after a scene stays with the process. A fixed threshold for fresh pages and two arenas
/// return it to the system. Elsewhere (another C library, another system) nothing is changed.
/// </summary>
public static class NativeHeap
{
    private const int MallocArenaMax = -8, MallocMmapThreshold = -3;

    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MallocMmapThreshold, 256 * 1024);
            mallopt(MallocArenaMax, 2);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its own heap policy stands.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
