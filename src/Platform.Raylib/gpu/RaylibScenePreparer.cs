using System.Collections;
using System.Reflection;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// What a scene's pictures need before and after it takes over. On a scene load's worker thread it makes the
/// pictures the scene's first frame draws (on several cores; progress counts pictures made and only rises),
/// and nothing else: the pictures that come later are made in the background once the scene shows, and
/// those it may never show are made on first use. Uploading stays on the main thread.
/// </summary>
public sealed class RaylibScenePreparer : IScenePreparer
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly TextureCache _cache;

    public RaylibScenePreparer(TextureCache cache) => _cache = cache;

    private static readonly ParallelOptions Cores = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 6) };

    public void Prepare(Node root, Action<float> progress)
    {
        var sprites = new List<SpriteRef>();
        SceneDrawer.CollectDrawn(root, sprites);
        sprites.RemoveAll(s => _cache.IsKnown(s.Key));
        var done = 0;
        var gate = new object();
        Parallel.ForEach(sprites, Cores, sprite =>
        {
            var image = _cache.Make(sprite);
            lock (gate)
            {
                _cache.AddPrepared(sprite.Key, image);
                done++;
                progress((float)done / sprites.Count);
            }
        });
        progress(1f);
    }

    /// <summary>
    /// The pictures a scene's live branches hold, in tree order: shown now, or about to be shown by an
    /// animation (scaled to nothing, transparent, off the canvas). These are made in the background.
    /// </summary>
    public static List<SpriteRef> CollectLive(Node root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<SpriteRef>();
        WalkLive(root, seen, list);
        return list;
    }

    /// <summary>The distinct sprites (by key) a scene can show, in tree order: each node's picture, then its controllers' fields.</summary>
    public static List<SpriteRef> Collect(Node root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<SpriteRef>();
        Walk(root, seen, list);
        return list;
    }

    private static void WalkLive(Node node, HashSet<string> seen, List<SpriteRef> list)
    {
        if (!node.ActiveSelf) return;
        if (node.Image?.Sprite is { } sprite) Add(sprite, seen, list);
        foreach (var child in node.Children) WalkLive(child, seen, list);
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
