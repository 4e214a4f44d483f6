using System.Runtime.InteropServices;
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Support;

/// <summary>
/// A private copy of the shipped pack in a temporary folder named "content", to break one thing in. JSON
/// files are copied; pictures, sounds and fonts are hard links (copies where links cannot be made), so the
/// copy's files really are inside it and cost no disk.
/// </summary>
public sealed class PackCopy : IDisposable
{
    public PackCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "ayo-pack-" + Guid.NewGuid().ToString("N"));
        Dir = Path.Combine(Root, "content");
        foreach (var file in Directory.EnumerateFiles(Pack.Dir, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Dir, Path.GetRelativePath(Pack.Dir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (file.EndsWith(".json", StringComparison.Ordinal) || !HardLink(file, copy)) System.IO.File.Copy(file, copy);
        }
    }

    /// <summary>The folder that holds the pack (and room for files outside it).</summary>
    public string Root { get; }

    /// <summary>The pack itself: Root/content.</summary>
    public string Dir { get; }

    public string File(string relative) => Path.Combine(Dir, relative);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }

    private static bool HardLink(string existing, string created)
    {
        try
        {
            return link(existing, created) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link(string existing, string created);
}
