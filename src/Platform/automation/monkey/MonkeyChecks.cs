namespace AyoSholat.Platform;

/// <summary>
/// What must hold after every event of a monkey run, cheap enough to test each time: the app said nothing on
/// its error output (no platform error, no warning); live tweens, routines, audio channels, kept-alive
/// objects and the managed heap are under their bounds; the settings file reads back as exactly what the
/// store holds, and nothing else of the store's (a temporary file, a moved-aside copy) lies beside it; and
/// no screen stays long with nothing on it that takes a tap. The process's memory is read now and then,
/// and the heap after a full collection every <see cref="MonkeyLimits.LiveEvery"/> events, which must not
/// grow past its first sample by more than <see cref="MonkeyLimits.LiveGrowthBytes"/>.
/// </summary>
public sealed class MonkeyChecks
{
    private readonly MonkeyLimits _limits;
    private readonly string _settingsPath;
    private readonly string _settingsFolder;
    private readonly string _settingsName;
    private LineRecorder _errors = new();
    private Node? _stillRoot;
    private double _stillSince;

    public MonkeyChecks(MonkeyLimits limits, string settingsPath)
    {
        _limits = limits;
        _settingsPath = Path.GetFullPath(settingsPath);
        _settingsFolder = Path.GetDirectoryName(_settingsPath)!;
        _settingsName = Path.GetFileName(_settingsPath);
    }

    /// <summary>A fresh error output for the next start of the app.</summary>
    public LineRecorder NewRun() => _errors = new LineRecorder();

    /// <summary>Null when all is well after event <paramref name="index"/>, else the fault in one line.</summary>
    public string? After(AppHost host, long index, MonkeyReport report, MonkeyTargets onScreen)
    {
        if (_errors.Lines > 0) return $"the app reported: {string.Join(" | ", _errors.Recent)}";
        if (Untappable(host, onScreen) is { } stuck) return stuck;

        var tweens = host.Tweens.LiveCount;
        var routines = host.Routines.Running.Count;
        report.PeakTweens = Math.Max(report.PeakTweens, tweens);
        report.PeakRoutines = Math.Max(report.PeakRoutines, routines);
        if (tweens > _limits.Tweens) return $"{tweens} live tweens, more than {_limits.Tweens}";
        if (routines > _limits.Routines) return $"{routines} running routines, more than {_limits.Routines}";

        var channels = host.Audio.Channels.Count;
        var kept = host.Scenes.PersistentRoots.Count;
        if (channels > _limits.AudioChannels) return $"{channels} audio channels, more than {_limits.AudioChannels}";
        if (kept > _limits.KeptAlive) return $"{kept} objects kept alive across scenes, more than {_limits.KeptAlive}";

        var managed = GC.GetTotalMemory(forceFullCollection: false);
        report.PeakManagedBytes = Math.Max(report.PeakManagedBytes, managed);
        if (managed > _limits.ManagedBytes) return $"managed heap of {Mib(managed)}, more than {Mib(_limits.ManagedBytes)}";
        if (index % _limits.ProcessEvery == 0 && ProcessMemory(report) is { } process) return process;
        if (index % _limits.LiveEvery == 0 && LiveMemory(report) is { } live) return live;

        if (host.Settings.FileProblem() is { } settings) return $"settings file {_settingsPath}: {settings}";
        return LeftBeside();
    }

    /// <summary>Null while something on screen takes taps or the screen has changed lately, else how long this screen has offered nothing to tap.</summary>
    private string? Untappable(AppHost host, MonkeyTargets targets)
    {
        var root = host.Scenes.ActiveRoot;
        var now = host.Clock.Time;
        if (root != _stillRoot || TakesTaps(targets))
        {
            _stillRoot = root;
            _stillSince = now;
            return null;
        }
        return now - _stillSince > _limits.UntappableSeconds
            ? $"for {now - _stillSince:F0} s nothing on screen has taken a tap (every button locked, or none shown)"
            : null;
    }

    private static bool TakesTaps(MonkeyTargets targets)
    {
        var tappables = targets.Tappables;
        for (var i = 0; i < tappables.Count; i++)
            if (tappables[i].Node is { Button.Interactable: true, Image.CatchesTaps: true }) return true;
        return false;
    }

    /// <summary>The figures taken at the end of a run.</summary>
    public void Final(MonkeyReport report)
    {
        ProcessMemory(report);
        report.LiveSample(GC.GetTotalMemory(forceFullCollection: true));
    }

    private string? LiveMemory(MonkeyReport report)
    {
        var live = GC.GetTotalMemory(forceFullCollection: true);
        report.LiveSample(live);
        var allowed = report.FirstLiveBytes + _limits.LiveGrowthBytes;
        return live > allowed
            ? $"{Mib(live)} live after a full collection, more than {Mib(_limits.LiveGrowthBytes)} past the first sample ({Mib(report.FirstLiveBytes)})"
            : null;
    }

    private string? ProcessMemory(MonkeyReport report)
    {
        var resident = Environment.WorkingSet;
        report.PeakProcessBytes = Math.Max(report.PeakProcessBytes, resident);
        return resident > _limits.ProcessBytes ? $"process memory of {Mib(resident)}, more than {Mib(_limits.ProcessBytes)}" : null;
    }

    /// <summary>Anything in the settings folder named after the settings file, other than the file itself.</summary>
    private string? LeftBeside()
    {
        if (!Directory.Exists(_settingsFolder)) return null;
        foreach (var entry in Directory.EnumerateFileSystemEntries(_settingsFolder))
        {
            var name = Path.GetFileName(entry);
            if (name != _settingsName && name.Contains(_settingsName, StringComparison.Ordinal))
                return $"{name} was left beside the settings file";
        }
        return null;
    }

    public static string Mib(long bytes) => $"{bytes / (1024.0 * 1024.0):F1} MiB";
}
