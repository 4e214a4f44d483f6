using AyoSholat.App.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes.Materi;

/// <summary>
/// The viewer's pictures and clips, made from the content pack: the pack's PNG and OGG files as sprites and
/// clips (keyed by their path in the pack), and text cards from its strings. One sprite per file, shared.
/// </summary>
public sealed class MateriLooks
{
    private readonly ContentPack _pack;
    private readonly Dictionary<string, SpriteRef> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipRef> _clips = new(StringComparer.Ordinal);

    public MateriLooks(ContentPack pack) => _pack = pack;

    /// <summary>Stands in for list entries that no step, prayer or call uses; never shown.</summary>
    public static readonly SpriteRef Blank = SpriteRef.Shape("kosong", new ShapeSpec(ShapeKind.RoundedRect, 8, 8, Rgba.Clear, 0));

    /// <summary>Stands in for clip entries that are never played (step 0, the NU per-step intention, MD qunut).</summary>
    public static readonly ClipRef Silent = new("tanpa_suara", "");

    public string Label(string key) => _pack.Texts.Labels.TryGetValue(key, out var s) ? s : key;

    /// <summary>A PNG of the pack, by its absolute path.</summary>
    public SpriteRef File(string path)
    {
        if (!_files.TryGetValue(path, out var sprite))
        {
            sprite = PackAssets.File(_pack, path);
            _files[path] = sprite;
        }
        return sprite;
    }

    /// <summary>The one picture of an interface slot.</summary>
    public SpriteRef Slot(string slot) => File(_pack.Pictures.One(slot));

    /// <summary>All looks of an interface slot, in order ([0] on, [1] off, …).</summary>
    public List<SpriteRef> Looks(string slot) => _pack.Pictures[slot].Select(File).ToList();

    public ClipRef Clip(string path)
    {
        if (!_clips.TryGetValue(path, out var clip))
        {
            clip = PackAssets.Clip(_pack, path);
            _clips[path] = clip;
        }
        return clip;
    }

    public ClipRef ClipOrSilent(string? path) => path == null ? Silent : Clip(path);

    /// <summary>A text card of its own size.</summary>
    public static SpriteRef Text(string key, string text, float w, float h, FontFace font, float size, Rgba color,
        TextAlign align = TextAlign.Center, TextAlign vertical = TextAlign.Center, float lineSpacing = 1.25f) =>
        SpriteRef.Text(key, new TextCard(text, font, size, color, w, h, align, vertical, lineSpacing));
}
