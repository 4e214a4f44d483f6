using System.Text.RegularExpressions;
using AyoSholat.Platform;

namespace AyoSholat.App.Content;

/// <summary>
/// Checks of content/tuning.json beyond its shape, which a school or distributor may edit: scene names are
/// plain names; every number (a duration, a wait, a rate or a fill) is finite and not negative, and every
/// duration or wait at most a minute; store addresses are https pages, or empty while not known yet.
/// </summary>
internal static partial class TuningChecks
{
    public static void Check(JsonCursor file)
    {
        if (file.Has("scenes")) Scenes(file.Field("scenes"));
        foreach (var (name, section) in file.AsMembers())
            if (name != "scenes" && name != "store") Numbers(section, name);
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

    /// <summary>The longest duration or wait a screen may be told to take: past it a child sees a screen that seems stuck.</summary>
    public const double MaxSeconds = 60;

    /// <summary>
    /// The numbers that are not durations, which the loader reader bounds itself: the timed bar's rate (by the time
    /// the bar takes to fill) and the part of the bar filled at the start (0 to 1).
    /// </summary>
    private static readonly HashSet<string> NotDurations = new(StringComparer.Ordinal) { "fakeIncrement", "start_fill" };

    private static void Numbers(JsonCursor at, string name)
    {
        if (at.IsObject)
        {
            foreach (var (member, value) in at.AsMembers()) Numbers(value, member);
            return;
        }
        if (!at.IsNumber) return;
        var d = at.AsDouble();
        if (!float.IsFinite((float)d))
            throw at.Error("must be a finite number");
        if (d < 0)
            throw at.Error("must not be negative");
        if (d > MaxSeconds && !NotDurations.Contains(name))
            throw at.Error($"{d.ToString(System.Globalization.CultureInfo.InvariantCulture)} seconds is longer than the limit of {MaxSeconds} seconds");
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
