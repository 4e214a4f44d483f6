/*
 * Picks a per-user base folder by operating system and appends the app's folder and file name,
 * only building the string: SettingsStore creates the folder when it first saves.
 */
namespace AyoSholat.Platform;

/// <summary>Where the settings file lives by default: the user's configuration folder for this app.</summary>
public static class SettingsLocation
{
    public const string FileName = "settings.json";

    public static string DefaultPath(string appFolder = "ayo-sholat")
    {
        string baseDir;
        if (OperatingSystem.IsWindows())
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            // An unset, empty or relative value falls back to ~/.config; a relative one would make
            // the path depend on the working directory.
            baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        // A rooted appFolder would replace baseDir, as Path.Combine drops what precedes it.
        return Path.Combine(baseDir, appFolder, FileName);
    }
}
