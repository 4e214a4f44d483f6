namespace AyoSholat.Platform;

/// <summary>How a file of a <see cref="ConfinedFolder"/> fared when checked.</summary>
public enum FileVerdict
{
    Ok,
    Missing,
    /// <summary>The path, or a link on its way, leads to a place outside the folder.</summary>
    Outside,
    /// <summary>A folder, a pipe, a device or a socket.</summary>
    NotRegular,
    TooLarge,
}

/// <param name="Path">The file as named inside the folder (absolute, links not followed).</param>
/// <param name="Real">Where it really is.</param>
/// <param name="Size">Its size in bytes, for a regular file.</param>
public readonly record struct FileCheck(FileVerdict Verdict, string Path, string Real, long Size);

/// <summary>
/// A folder from which only its own regular files are read: each file's real place, every link followed,
/// must lie inside the folder's real place, and it must be a regular file within a size limit. One thread at a time.
/// </summary>
public sealed class ConfinedFolder
{
    public ConfinedFolder(string folder)
    {
        Folder = System.IO.Path.GetFullPath(folder);
        Real = RealPath.Of(Folder);
    }

    /// <summary>The folder as given, absolute.</summary>
    public string Folder { get; }

    /// <summary>The folder's real place.</summary>
    public string Real { get; }

    // A pack's files share a few folders: each folder's real place is found once.
    private readonly Dictionary<string, string> _realFolders = new(StringComparer.Ordinal);

    private string RealOf(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var parent = System.IO.Path.GetDirectoryName(full);
        if (parent == null) return RealPath.Of(full);
        if (!_realFolders.TryGetValue(parent, out var realParent))
            _realFolders[parent] = realParent = RealPath.Of(parent);
        var candidate = System.IO.Path.Join(realParent, System.IO.Path.GetFileName(full));
        return new FileInfo(candidate).LinkTarget == null ? candidate : RealPath.Of(candidate);
    }

    /// <summary>Checks the file at <paramref name="relative"/> (inside the folder) before anything reads it.</summary>
    public FileCheck Check(string relative, long maxBytes)
    {
        var path = System.IO.Path.Combine(Folder, relative);
        // "picture.png/" names a folder, which the system refuses to open even where picture.png is a file.
        if (relative.Length == 0 || relative[^1] is '/' or '\\') return new FileCheck(FileVerdict.NotRegular, path, path, 0);
        string real;
        try
        {
            real = RealOf(path);
        }
        catch (IOException)
        {
            return new FileCheck(FileVerdict.NotRegular, path, path, 0);
        }
        if (!RealPath.IsInside(real, Real)) return new FileCheck(FileVerdict.Outside, path, real, 0);
        switch (FileKinds.Of(real))
        {
            case FileKind.Missing:
                return new FileCheck(FileVerdict.Missing, path, real, 0);
            case FileKind.Regular:
                break;
            default:
                return new FileCheck(FileVerdict.NotRegular, path, real, 0);
        }
        var size = new FileInfo(real).Length;
        return new FileCheck(size > maxBytes ? FileVerdict.TooLarge : FileVerdict.Ok, path, real, size);
    }
}
