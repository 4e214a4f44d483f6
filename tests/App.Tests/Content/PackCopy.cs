using System.Text.Json.Nodes;
using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// A copy of the shipped pack to break or change, in a temp folder "content": its JSON copied, its pictures,
/// sounds and fonts linked. Disposing it deletes the folder.
/// </summary>
internal sealed class PackCopy : IDisposable
{
    private PackCopy(string dir) => Dir = dir;

    public string Dir { get; }

    public static PackCopy Make()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ayo-pack-" + Guid.NewGuid().ToString("N"), "content");
        Directory.CreateDirectory(Path.Combine(dir, "lessons"));
        foreach (var json in Directory.GetFiles(Pack.Dir, "*.json", SearchOption.AllDirectories))
            File.Copy(json, Path.Combine(dir, Path.GetRelativePath(Pack.Dir, json)));
        foreach (var media in new[] { "images", "audio", "fonts" })
            Directory.CreateSymbolicLink(Path.Combine(dir, media), Path.Combine(Pack.Dir, media));
        return new PackCopy(dir);
    }

    public ContentPack Load() => ContentPack.Load(Dir);

    /// <summary>Applies "delete FILE", "text FILE CONTENT", "remove FILE PATH" or "set FILE PATH JSON".</summary>
    public PackCopy Break(string breakage)
    {
        var dir = Dir;
        var parts = breakage.Split(' ', 3);
        var file = Path.Combine(dir, parts[1]);
        switch (parts[0])
        {
            case "delete":
                File.Delete(file);
                return this;
            case "text":
                File.WriteAllText(file, parts[2]);
                return this;
        }
        var rest = parts[2].Split(' ', 2);
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var (parent, key) = Locate(root, rest[0]);
        if (parts[0] == "remove")
        {
            if (parent is JsonArray a) a.RemoveAt(int.Parse(key));
            else parent.AsObject().Remove(key);
        }
        else
        {
            var value = JsonNode.Parse(rest[1]);
            if (parent is JsonArray a) a[int.Parse(key)] = value;
            else parent[key] = value;
        }
        File.WriteAllText(file, root.ToJsonString());
        return this;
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

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(Dir)!, recursive: true);
}
