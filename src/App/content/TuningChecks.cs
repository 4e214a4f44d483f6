using System.Text.RegularExpressions;
using AyoSholat.Platform;

namespace AyoSholat.App.Content;

/// <summary>
/// Checks of content/tuning.json beyond its shape, which a school or distributor may edit: scene names are
/// plain names; every number (a duration, a wait, a rate or a fill) is finite and not negative; store
/// addresses are https pages, or empty while not known yet.
/// </summary>
internal static partial class TuningChecks
{
    public static void Check(JsonCursor file)
    {
        if (file.Has("scenes")) Scenes(file.Field("scenes"));
        foreach (var (name, section) in file.AsMembers())
            if (name != "scenes" && name != "store") Numbers(section);
        if (file.Has("store")) Store(file.Field("store"));
    }

    // Which names there must be, and that each is used once, is the scene reader's to say.
    private static void Scenes(JsonCursor scenes)
    {
        foreach (var (_, value) in scenes.AsMembers())
        {
            var name = value.AsText();
            if (!PlainName().IsMatch(name))
                throw value.Error($"a scene name is a plain name of letters, digits and '_', not \"{name}\"");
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
