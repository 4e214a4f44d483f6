namespace AyoSholat.App.Content;

internal sealed partial class PackReader
{
    /// <summary>
    /// The scene names of the tuning file's "scenes". Every screen is registered and loaded under these
    /// names. Home and the lesson viewer are named by the code itself (the lesson menu's Back, the sound
    /// service), so the file leaves them out or gives exactly those names.
    /// </summary>
    private static SceneNames ReadSceneNames(JsonCursor s)
    {
        var names = new SceneNames(s.Text("intro"), s.Text("splash"), s.Text("karakter"), Fixed(s, "home", SceneNames.FixedHome), s.Text("menu"),
            s.Text("syariat"), s.Text("loading"), s.Text("dalil"), Fixed(s, "materi", SceneNames.FixedMateri), s.Text("latihan"));
        // The two fixed names first, so a clash is always blamed on the screen the file may rename.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal) { [names.Home] = "home", [names.Materi] = "materi" };
        foreach (var (screen, name) in names.ByScreen())
        {
            if (screen is "home" or "materi") continue;
            // Two screens under one name would leave one of them out of reach.
            if (seen.TryGetValue(name, out var other))
                throw s.Field(screen).Error($"\"{name}\" already names the {other} screen");
            seen[name] = screen;
        }
        return names;
    }

    private static string Fixed(JsonCursor s, string screen, string name)
    {
        if (s.OptionalText(screen) is { } given && given != name)
            throw s.Field(screen).Error($"must be \"{name}\" (the app loads this scene by that name), or left out");
        return name;
    }
}
