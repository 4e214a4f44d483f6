using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// Pictures and clips of the content pack as sprites and clip references, keyed by their path in the pack.
/// Two references to one file share its key, and with it one texture or one decoded clip.
/// </summary>
public static class PackAssets
{
    /// <summary>Stands in for clip entries that are never played (step 0, the NU per-step intention, MD qunut).</summary>
    public static readonly ClipRef Silent = new("tanpa_suara", "");

    /// <summary>The one picture of an interface slot.</summary>
    public static SpriteRef Picture(ContentPack pack, string slot) => File(pack, pack.Pictures.One(slot));

    /// <summary>Home's and the menu's character for the chosen child: the boy, or the girl in hijab and long dress.</summary>
    public static SpriteRef CharacterOf(ContentPack pack, Anak anak) =>
        Picture(pack, anak == Anak.Perempuan ? PictureSlots.KarakterGirl : PictureSlots.Karakter);

    /// <summary>All looks of an interface slot, in order ([0] on, [1] off, …).</summary>
    public static List<SpriteRef> Pictures(ContentPack pack, string slot) => pack.Pictures[slot].Select(p => File(pack, p)).ToList();

    public static SpriteRef File(ContentPack pack, string path) => SpriteRef.File(Key(pack, path), path);

    public static ClipRef Clip(ContentPack pack, string path) => new(Key(pack, path), path);

    public static ClipRef ClipOrSilent(ContentPack pack, string? path) => path == null ? Silent : Clip(pack, path);

    /// <summary>Gives <paramref name="screen"/> the pack's three interface sounds (button, menu, panel) and returns it.</summary>
    public static T WithSoundTrio<T>(this T screen, ContentPack pack) where T : ScreenController
    {
        screen.button_clip = Clip(pack, pack.Sounds.Button);
        screen.menu_clip = Clip(pack, pack.Sounds.Menu);
        screen.panel_clip = Clip(pack, pack.Sounds.Panel);
        return screen;
    }

    /// <summary>An interface label of the pack's texts, or its key when the pack has none.</summary>
    public static string Label(ContentPack pack, string key) => pack.Texts.Labels.TryGetValue(key, out var s) ? s : key;

    /// <summary>The path inside the pack, with forward slashes ("images/ui/btn_back.png").</summary>
    public static string Key(ContentPack pack, string path) => Path.GetRelativePath(pack.Root, path).Replace('\\', '/');
}
