using AyoSholat.App.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>Pictures and clips of the content pack as sprites and clip references, keyed by their path in the pack.</summary>
public static class PackAssets
{
    public static SpriteRef Picture(ContentPack pack, string slot) => File(pack, pack.Pictures.One(slot));

    public static SpriteRef File(ContentPack pack, string path) => SpriteRef.File(Key(pack, path), path);

    public static ClipRef Clip(ContentPack pack, string path) => new(Key(pack, path), path);

    /// <summary>The path inside the pack, with forward slashes ("images/ui/btn_back.png").</summary>
    public static string Key(ContentPack pack, string path) => Path.GetRelativePath(pack.Root, path).Replace('\\', '/');
}
