using System.Runtime.InteropServices;

namespace AyoSholat.Platform;

/// <summary>What a path names, links followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A pipe, a device or a socket: opening a pipe can block for ever and a device may never end.</summary>
    Other,
}

/// <summary>
/// Tells a regular file from a pipe or a device before it is opened. .NET reports both as ordinary files,
/// so on Linux and macOS the file type comes from the system's stat call.
/// </summary>
public static class FileKinds
{
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    /// <summary>Whether a file may be written at <paramref name="path"/>: nothing is there yet, or a regular file is.</summary>
    public static bool IsNewOrRegular(string path) => Of(path) is FileKind.Missing or FileKind.Regular;

    public static FileKind Of(string path)
    {
        int? mode = null;
        try
        {
            if (OperatingSystem.IsLinux()) mode = LinuxMode(path);
            else if (OperatingSystem.IsMacOS()) mode = MacMode(path);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // An unusual C library: fall back to what .NET can tell.
        }
        if (mode is { } m)
        {
            return m < 0 ? FileKind.Missing
                : (m & TypeMask) == RegularType ? FileKind.Regular
                : (m & TypeMask) == DirectoryType ? FileKind.Directory
                : FileKind.Other;
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? FileKind.Other : FileKind.Regular;
    }

    // struct statx has one layout on every architecture; stx_mode is the 16-bit field at byte 28.
    private static int? LinuxMode(string path)
    {
        var buffer = new byte[256];
        if (statx(AtCurrentDirectory, path, 0, StatxType, buffer) == 0) return BitConverter.ToUInt16(buffer, 28);
        return Marshal.GetLastPInvokeError() == NoSuchCall ? null : -1;
    }

    // 64-bit struct stat of macOS: st_dev (4 bytes), then the 16-bit st_mode.
    private static int? MacMode(string path)
    {
        var buffer = new byte[512];
        var ok = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_inode64(path, buffer) : stat(path, buffer);
        return ok == 0 ? BitConverter.ToUInt16(buffer, 4) : -1;
    }

    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int NoSuchCall = 38; // ENOSYS: a kernel older than statx

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat(string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat_inode64(string path, byte[] buffer);
}
