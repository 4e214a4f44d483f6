using AyoSholat.Platform;

namespace AyoSholat.App.Content;

/// <summary>How the pack reader reads the bytes of a file it has checked: from the disk, or, in tests, a file that fails.</summary>
internal interface IPackFiles
{
    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    byte[]? AtMost(string path, int maxBytes);

    /// <summary>The first <paramref name="count"/> bytes, fewer where the file is shorter.</summary>
    byte[] Head(string path, int count);
}

internal static class PackFiles
{
    public static readonly IPackFiles OnDisk = new Disk();

    /// <summary>What a read of a pack file can fail with short of a fault in the app: the file's permissions, the disk, the path.</summary>
    public static bool IsReadFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>The failure as the few words of an error line (the system's message names the path, which the line already does).</summary>
    public static string Problem(Exception e) => e switch
    {
        UnauthorizedAccessException => "cannot be read: permission denied",
        DirectoryNotFoundException => "cannot be read: a folder on its way is missing or is a file",
        FileNotFoundException => "file not found",
        PathTooLongException => "cannot be read: the path is too long",
        _ => "cannot be read: " + ShownText.Of(WithoutPath(e.Message)),
    };

    // The system's words only: .NET ends them with " : 'the path'" on Linux and macOS.
    private static string WithoutPath(string message)
    {
        var cut = message.IndexOfAny(['\r', '\n']);
        if (cut >= 0) message = message[..cut];
        cut = message.IndexOf(" : '", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    private sealed class Disk : IPackFiles
    {
        public byte[]? AtMost(string path, int maxBytes) => BoundedRead.AtMost(path, maxBytes);
        public byte[] Head(string path, int count) => BoundedRead.Head(path, count);
    }
}
