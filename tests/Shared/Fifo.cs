using System.Runtime.InteropServices;

namespace AyoSholat.Tests.Support;

/// <summary>Named pipes for tests: a file that blocks whoever opens it to read until a writer comes.</summary>
public static class Fifo
{
    public static void Make(string path)
    {
        if (mkfifo(path, 0x1A4) != 0) throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
