namespace AyoSholat.Platform;

/// <summary>
/// Where a path really leads: every symbolic link on the way, in any folder of the path, is followed. A
/// file's real place decides whether it lies inside a folder; the text of its path does not.
/// </summary>
public static class RealPath
{
    /// <summary>As many links as one path may pass through, as the system allows.</summary>
    public const int MaxLinks = 40;

    /// <summary>The real absolute path. Parts that do not exist are kept as written.</summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string Of(string path)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var parts = Parts(full[current.Length..]);
        var links = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Join(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"too many symbolic links in {path}");
            // The link's target takes its place; a relative target starts from the link's folder.
            var rest = parts.GetRange(i + 1, parts.Count - i - 1);
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target)!;
                target = target[current.Length..];
            }
            parts = Parts(target);
            parts.AddRange(rest);
            i = -1;
        }
        return current;
    }

    /// <summary>Whether <paramref name="real"/> is <paramref name="folder"/> itself or lies below it (both real paths).</summary>
    public static bool IsInside(string real, string folder)
    {
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var f = Path.TrimEndingDirectorySeparator(folder);
        if (real.Equals(f, comparison)) return true;
        var prefix = IsSeparator(f[^1]) ? f : f + Path.DirectorySeparatorChar;
        return real.StartsWith(prefix, comparison);
    }

    private static bool IsSeparator(char c) => c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar;

    private static List<string> Parts(string path) =>
        path.Split(new[] { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar }, StringSplitOptions.RemoveEmptyEntries).ToList();
}
