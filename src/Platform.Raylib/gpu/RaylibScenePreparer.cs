using System.Collections;
using System.Reflection;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Makes a freshly built scene's pictures ahead of time, on the loading worker thread: every sprite in its
/// tree, and every sprite its controllers hold in fields and lists (pictures the screen switches to later).
/// Pictures are made on several cores at once; progress counts pictures made and only rises. Uploading
/// stays on the main thread (<see cref="TextureCache.Get"/>).
/// </summary>
public sealed class RaylibScenePreparer : IScenePreparer
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly TextureCache _cache;

    public RaylibScenePreparer(TextureCache cache) => _cache = cache;

    private static readonly ParallelOptions Cores = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    public void Prepare(Node root, Action<float> progress)
    {
        var sprites = Collect(root);
        sprites.RemoveAll(s => _cache.IsKnown(s.Key));
        var done = 0;
        var gate = new object();
        Parallel.ForEach(sprites, Cores, sprite =>
        {
            var image = _cache.Rasterizer.Rasterize(sprite, _cache.Quality);
            lock (gate)
            {
                _cache.AddPrepared(sprite.Key, image);
                done++;
                progress((float)done / sprites.Count);
            }
        });
        progress(1f);
    }

    /// <summary>The distinct sprites (by key) a scene can show, in tree order.</summary>
    public static List<SpriteRef> Collect(Node root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<SpriteRef>();
        Walk(root, seen, list);
        return list;
    }

    private static void Walk(Node node, HashSet<string> seen, List<SpriteRef> list)
    {
        if (node.Image?.Sprite is { } sprite) Add(sprite, seen, list);
        foreach (var c in node.Controllers) FromFields(c, seen, list);
        foreach (var child in node.Children) Walk(child, seen, list);
    }

    private static void FromFields(object controller, HashSet<string> seen, List<SpriteRef> list)
    {
        for (var t = controller.GetType(); t != null && t != typeof(Controller); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(controller);
                if (value is SpriteRef s) Add(s, seen, list);
                else if (value is IEnumerable items and not string)
                    foreach (var item in items)
                        if (item is SpriteRef si) Add(si, seen, list);
            }
        }
    }

    private static void Add(SpriteRef sprite, HashSet<string> seen, List<SpriteRef> list)
    {
        if (seen.Add(sprite.Key)) list.Add(sprite);
    }
}
