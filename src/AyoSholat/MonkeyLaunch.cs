using AyoSholat.App;
using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>
/// `--monkey N [--seed S]`: plays N random events headless, as on Android, and prints what it found. The
/// settings live in a folder of the run's own, removed afterwards, unless --settings names a file.
/// </summary>
public static class MonkeyLaunch
{
    public const int ExitFault = 1;

    /// <summary>The start of the name of this process's temporary settings folder.</summary>
    public static string TempFolderPrefix => $"ayo-sholat-monkey-{Environment.ProcessId}-";

    public static int Run(AyoSholatApp app, AppText text, LaunchOptions o, TextWriter output, TextWriter errors)
    {
        if (o.Script != null || o.Bench)
        {
            errors.WriteLine("--monkey plays on its own: it takes no --script and no --bench");
            return Launcher.ExitUsage;
        }
        if (o.Monkey is not > 0)
        {
            errors.WriteLine("--monkey needs a number of events above 0");
            return Launcher.ExitUsage;
        }
        if (!OpenLog(o.MonkeyLog, errors, out var log)) return Launcher.ExitUsage;
        var seed = o.Seed ?? (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        // Named after the process, so that a folder left behind says whose it was.
        var folder = o.Settings == null ? Directory.CreateTempSubdirectory(TempFolderPrefix).FullName : null;
        var settingsPath = o.Settings ?? Path.Combine(folder!, SettingsLocation.FileName);
        try
        {
            using (log)
            {
                var report = new Monkey(app, new MonkeySetup(seed, settingsPath) { Text = text.Layout, StartScene = o.StartScene, Log = log }).Run(o.Monkey.Value);
                report.Write(output);
                return report.Fault == null ? 0 : ExitFault;
            }
        }
        // A start scene that the app does not have is said by the launcher.
        finally
        {
            if (folder != null)
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        }
    }

    /// <summary>The event log, or none without --monkey-log; a file that cannot be written is said in one line.</summary>
    private static bool OpenLog(string? path, TextWriter errors, out StreamWriter? log)
    {
        log = null;
        if (path == null) return true;
        try
        {
            log = new StreamWriter(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"--monkey-log: {ShownText.Of(path)} cannot be written ({ShownText.Of(e.Message, 4 * ShownText.DefaultMax)})");
            return false;
        }
    }
}
