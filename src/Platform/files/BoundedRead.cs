namespace AyoSholat.Platform;

/// <summary>Reads a whole file, but never more than a limit: a file that grows or a device that never ends cannot fill memory.</summary>
public static class BoundedRead
{
    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[]? AtMost(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
        var length = stream.CanSeek ? stream.Length : 0;
        if (length > maxBytes) return null;
        // One byte more than the limit is asked for, so that a file just over it is seen to be over it.
        var buffer = new byte[(int)Math.Min((long)maxBytes + 1, length > 0 ? length + 1 : 16 * 1024)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > maxBytes) return null;
                Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, buffer.Length * 2L));
            }
            var n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        if (filled > maxBytes) return null;
        if (filled != buffer.Length) Array.Resize(ref buffer, filled);
        return buffer;
    }

    /// <summary>The first bytes of a file, fewer where the file is shorter.</summary>
    public static byte[] Head(string path, int count)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        var buffer = new byte[count];
        var filled = 0;
        int n;
        while (filled < count && (n = stream.Read(buffer, filled, count - filled)) > 0) filled += n;
        if (filled < count) Array.Resize(ref buffer, filled);
        return buffer;
    }
}
