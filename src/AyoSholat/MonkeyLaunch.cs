using AyoSholat.App;
using System.Runtime.InteropServices;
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

    /// <summary>The "--monkey plays on its own" rule, said before anything else runs (the bench would otherwise take the run).</summary>
    public static string? OptionProblem(LaunchOptions o) =>
        o.Monkey != null && (o.Script != null || o.Bench || o.Window) ? "--monkey plays on its own: it takes no --script, no --bench and no --window" : null;

    public static int Run(AyoSholatApp app, AppText text, LaunchOptions o, TextWriter output, TextWriter errors)
    {
        if (OptionProblem(o) is { } problem)
        {
            errors.WriteLine(problem);
            return Launcher.ExitUsage;
        }
        if (o.Monkey is not > 0)
        {
            errors.WriteLine("--monkey needs a number of events above 0");
            return Launcher.ExitUsage;
        }
        if (!MonkeyLog.TryOpen(o.MonkeyLog, errors, out var log)) return Launcher.ExitUsage;
        using var logged = log;
        var seed = o.Seed ?? (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        string? folder = null;
        if (o.Settings == null)
        {
            try
            {
                // Named after the process, so that a folder left behind says whose it was.
                folder = Directory.CreateTempSubdirectory(TempFolderPrefix).FullName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"--monkey: no folder for its settings can be made in {ShownText.Of(Path.GetTempPath())} ({ShownText.Of(e.Message)}); set TMPDIR to a folder that can be written, or give --settings FILE");
                return Launcher.ExitUsage;
            }
        }
        var settingsPath = o.Settings ?? Path.Combine(folder!, SettingsLocation.FileName);
        // Stopped by a signal, the monkey ends after the event it is playing, says what it found and removes its folder.
        using var stop = new CancellationTokenSource();
        int? stoppedBy = null;
        void OnSignal(PosixSignalContext c)
        {
            c.Cancel = true;
            stoppedBy ??= c.Signal switch { PosixSignal.SIGINT => 2, PosixSignal.SIGHUP => 1, _ => 15 };
            stop.Cancel();
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        try
        {
            var setup = new MonkeySetup(seed, settingsPath) { Text = text.Layout, StartScene = o.StartScene, Log = log, Stop = stop.Token };
            var report = new Monkey(app, setup).Run(o.Monkey.Value);
            report.Write(output);
            if (report.Fault != null) return ExitFault;
            if (stoppedBy is { } signal)
            {
                errors.WriteLine($"--monkey: stopped by a signal after {report.Events} events");
                return 128 + signal;
            }
            return log?.Problem(errors) == true ? Launcher.ExitUsage : 0;
        }
        // A start scene that the app does not have is said by the launcher.
        finally
        {
            if (folder != null)
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }
}
