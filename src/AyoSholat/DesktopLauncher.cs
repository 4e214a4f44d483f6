using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>Runs the app in a desktop window.</summary>
public static class DesktopLauncher
{
    public static int Run(IAppModule app, LaunchOptions o, string settingsPath, ScriptRunner? script, TextWriter errors)
    {
        errors.WriteLine("the desktop window is not available in this build; use --headless --script FILE");
        return 1;
    }
}
