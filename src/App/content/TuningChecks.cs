using System.Text.RegularExpressions;
using AyoSholat.Platform;

namespace AyoSholat.App.Content;

/// <summary>
/// Checks of content/tuning.json beyond its shape, which a school or distributor may edit: scene names are
/// plain, distinct names of the app's own scenes; every number (a duration, a wait, a rate or a fill) is
/// finite and not negative; store addresses are https pages, or empty while not known yet.
/// </summary>
internal static partial class TuningChecks
{
    /// <summary>The scenes the app has, by their key in "scenes".</summary>
    public static readonly string[] SceneKeys = ["intro", "splash", "home", "menu", "syariat", "loading", "dalil", "materi"];

    public static void Check(JsonCursor file)
    {
        if (file.Has("scenes")) Scenes(file.Field("scenes"));
        foreach (var (name, section) in file.AsMembers())
            if (name != "scenes" && name != "store") Numbers(section);
        if (file.Has("store")) Store(file.Field("store"));
    }

    private static void Scenes(JsonCursor scenes)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in scenes.AsMembers())
        {
            if (!SceneKeys.Contains(key))
                throw value.Error($"not a scene of the app ({string.Join(", ", SceneKeys)})");
            var name = value.AsText();
            if (!PlainName().IsMatch(name))
                throw value.Error($"a scene name is a plain name of letters, digits and '_', not \"{name}\"");
            if (seen.TryGetValue(name, out var other))
                throw value.Error($"\"{name}\" already names the {other} scene");
            seen[name] = key;
        }
    }

    private static void Numbers(JsonCursor at)
    {
        if (at.IsObject)
        {
            foreach (var (_, value) in at.AsMembers()) Numbers(value);
            return;
        }
        if (!at.IsNumber) return;
        var d = at.AsDouble();
        if (!float.IsFinite((float)d))
            throw at.Error("must be a finite number");
        if (d < 0)
            throw at.Error("must not be negative");
    }

    private static void Store(JsonCursor store)
    {
        foreach (var (key, value) in store.AsMembers())
        {
            if (!key.StartsWith("link_", StringComparison.Ordinal) && !key.StartsWith("url_", StringComparison.Ordinal)) continue;
            var address = value.AsAnyText();
            if (address.Length > 0 && !WebAddress.IsSecure(address))
                throw value.Error($"a store address is an https page with a host and no user information, not \"{address}\"");
        }
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]{0,63}$")]
    private static partial Regex PlainName();
}
