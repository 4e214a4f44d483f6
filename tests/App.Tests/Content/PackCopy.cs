using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using AyoSholat.App.Content;
using AyoSholat.Tests.Support;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// A private copy of the shipped pack in a temporary folder named "content", to break or change. JSON
/// files are copied; pictures, sounds and fonts are hard links (copies where links cannot be made), so the
/// copy's files really are inside it and cost no disk. Disposing it deletes the folder.
/// </summary>
internal sealed class PackCopy : IDisposable
{
    public static PackCopy Make() => new();

    private PackCopy()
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

    public ContentPack Load() => ContentPack.Load(Dir);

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

    /// <summary>
    /// Applies one breakage to the copy. JSON edits: "delete FILE", "text FILE CONTENT", "hex FILE BYTES",
    /// "remove FILE PATH", "set FILE PATH JSON", "raw FILE PATH TEXT" (JSON text
    /// written as it stands, for what a JSON writer would refuse), "repeat FILE PATH N" (a text of N letters), "grow FILE PATH N"
    /// (a list repeated to N entries), "name FILE PATH N" (the member renamed to N letters); several joined by " &amp;&amp; ". Files:
    /// "png FILE W H" (a small PNG declaring W × H), "link FILE TARGET", "fifo FILE", "folder FILE" (a folder in its place), "size FILE BYTES" (sparse).
    /// Files are replaced, never written into: the copy's media are hard links to the shipped pack.
    /// </summary>
    public PackCopy Break(string breakage)
    {
        foreach (var one in breakage.Split(" && "))
            BreakOne(one);
        return this;
    }

    private void BreakOne(string breakage)
    {
        var parts = breakage.Split(' ', 3);
        var file = File(parts[1]);
        switch (parts[0])
        {
            case "delete":
                System.IO.File.Delete(file);
                return;
            case "text":
                System.IO.File.WriteAllText(file, parts[2]);
                return;
            case "hex":
                System.IO.File.WriteAllBytes(file, Convert.FromHexString(parts[2]));
                return;
            case "png":
                var wh = parts[2].Split(' ');
                Replace(file, () => System.IO.File.WriteAllBytes(file, CraftedPng.Declaring(uint.Parse(wh[0]), uint.Parse(wh[1]))));
                return;
            case "link":
                var target = parts[2];
                if (!Path.IsPathRooted(target)) MakeOutside(parts[1]);
                Replace(file, () =>
                {
                    if (Directory.Exists(file)) Directory.Delete(file, recursive: true);
                    System.IO.File.CreateSymbolicLink(file, target);
                });
                return;
            case "fifo":
                Replace(file, () => Fifo.Make(file));
                return;
            case "folder":
                Replace(file, () => Directory.CreateDirectory(file));
                return;
            case "size":
                Replace(file, () =>
                {
                    using var f = System.IO.File.Create(file);
                    f.SetLength(long.Parse(parts[2]));
                });
                return;
        }
        var rest = parts[2].Split(' ', 2);
        var root = JsonNode.Parse(System.IO.File.ReadAllText(file))!;
        var (parent, key) = Locate(root, rest[0]);
        switch (parts[0])
        {
            case "remove":
                if (parent is JsonArray a) a.RemoveAt(int.Parse(key));
                else parent.AsObject().Remove(key);
                break;
            case "set":
                Put(parent, key, JsonNode.Parse(rest[1]));
                break;
            case "raw":
                Put(parent, key, JsonValue.Create(RawMark));
                System.IO.File.WriteAllText(file, root.ToJsonString().Replace($"\"{RawMark}\"", rest[1]));
                return;
            case "repeat":
                Put(parent, key, JsonValue.Create(new string('a', int.Parse(rest[1]))));
                break;
            case "grow":
                var list = (JsonArray)parent[key]!;
                var first = list.Count;
                for (var i = first; i < int.Parse(rest[1]); i++) list.Add(list[i % first]!.DeepClone());
                break;
            case "name":
                var value = parent[key]!.DeepClone();
                parent.AsObject().Remove(key);
                parent[new string('n', int.Parse(rest[1]))] = value;
                break;
        }
        System.IO.File.WriteAllText(file, root.ToJsonString());
    }

    private const string RawMark = "@@raw@@";

    private static void Put(JsonNode parent, string key, JsonNode? value)
    {
        if (parent is JsonArray a) a[int.Parse(key)] = value;
        else parent[key] = value;
    }

    private static void Replace(string file, Action make)
    {
        if (System.IO.File.Exists(file)) System.IO.File.Delete(file);
        make();
    }

    /// <summary>A copy of <paramref name="relative"/> beside the pack, where a link can lead.</summary>
    private void MakeOutside(string relative)
    {
        var source = Path.Combine(Pack.Dir, relative);
        if (Directory.Exists(source))
        {
            var dir = Path.Combine(Root, "outside-" + Path.GetFileName(relative));
            Directory.CreateDirectory(dir);
            foreach (var f in Directory.GetFiles(source)) System.IO.File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        }
        else
        {
            System.IO.File.Copy(source, Path.Combine(Root, "outside" + Path.GetExtension(relative)));
        }
    }

    /// <summary>The parent node of a path like "lists[0].pages[2].steps[3]" and the last key.</summary>
    private static (JsonNode Parent, string Key) Locate(JsonNode root, string path)
    {
        var keys = path.Replace("[", ".").Replace("]", "").Split('.');
        var node = root;
        for (var i = 0; i < keys.Length - 1; i++)
            node = int.TryParse(keys[i], out var n) ? node[n]! : node[keys[i]]!;
        return (node, keys[^1]);
    }
}
