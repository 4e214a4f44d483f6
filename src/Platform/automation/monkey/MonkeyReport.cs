using System.Globalization;

namespace AyoSholat.Platform;

/// <summary>The figures of a monkey run and, if it found one, its fault with the events that led there.</summary>
public sealed class MonkeyReport
{
    private readonly Dictionary<string, long> _eventsIn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _visits = new(StringComparer.Ordinal);

    public MonkeyReport(ulong seed, MonkeyLimits limits)
    {
        Seed = seed;
        Limits = limits;
    }

    public ulong Seed { get; }
    public MonkeyLimits Limits { get; }
    public long Events { get; set; }
    public long Frames { get; set; }
    /// <summary>Starts of the app: the first, and one after each quit.</summary>
    public int Runs { get; set; }
    public int PeakTweens { get; set; }
    public int PeakRoutines { get; set; }
    public long PeakManagedBytes { get; set; }
    public long PeakProcessBytes { get; set; }
    /// <summary>The heap after a full collection: the first and the largest of the samples, and the last.</summary>
    public long FirstLiveBytes { get; private set; }
    public long PeakLiveBytes { get; private set; }
    public long LastLiveBytes { get; private set; }
    public TimeSpan Elapsed { get; set; }

    public string? Fault { get; private set; }
    public string? FaultScene { get; private set; }
    public long FaultFrame { get; private set; }
    /// <summary>The last events before the fault, each with the scene it started in.</summary>
    public IReadOnlyList<(long Index, string Scene, MonkeyEvent Event)> LastEvents { get; private set; } = [];

    /// <summary>Scenes by the number of events that started in them.</summary>
    public IReadOnlyDictionary<string, long> EventsIn => _eventsIn;
    /// <summary>Scenes by the number of times they were loaded.</summary>
    public IReadOnlyDictionary<string, long> Visits => _visits;

    public void EventIn(string scene) => _eventsIn[scene] = _eventsIn.GetValueOrDefault(scene) + 1;
    public void Visit(string scene) => _visits[scene] = _visits.GetValueOrDefault(scene) + 1;

    public void LiveSample(long bytes)
    {
        if (FirstLiveBytes == 0) FirstLiveBytes = bytes;
        PeakLiveBytes = Math.Max(PeakLiveBytes, bytes);
        LastLiveBytes = bytes;
    }

    public void Fail(string fault, string scene, long frame, IReadOnlyList<(long, string, MonkeyEvent)> lastEvents)
    {
        Fault = fault;
        FaultScene = scene;
        FaultFrame = frame;
        LastEvents = lastEvents;
    }

    /// <summary>Every scene the app registers, sorted.</summary>
    public IReadOnlyList<string> Registered { get; set; } = [];

    /// <summary>The registered scene where the fewest events have started (the first by name among equals).</summary>
    public string LeastPlayed()
    {
        var least = Registered[0];
        foreach (var scene in Registered)
            if (_eventsIn.GetValueOrDefault(scene) < _eventsIn.GetValueOrDefault(least)) least = scene;
        return least;
    }

    /// <summary>Registered scenes that no run ever loaded.</summary>
    public IEnumerable<string> Unvisited => Registered.Where(s => !_visits.ContainsKey(s));

    public void Write(TextWriter o)
    {
        var inv = CultureInfo.InvariantCulture;
        if (Fault == null)
            o.WriteLine(string.Create(inv, $"monkey: {Events} events, seed {Seed}: no fault"));
        else
        {
            o.WriteLine(string.Create(inv, $"monkey: FAULT at event {Events} (seed {Seed}) in {FaultScene}, frame {FaultFrame}: {Fault}"));
            o.WriteLine("  the events that led there:");
            foreach (var (index, scene, e) in LastEvents) o.WriteLine(string.Create(inv, $"    {index} in {scene}: {e}"));
            o.WriteLine(string.Create(inv, $"  again: --monkey {Events} --seed {Seed}"));
        }
        var simulated = TimeSpan.FromSeconds(Math.Round(Frames / 60.0));
        o.WriteLine(string.Create(inv, $"  frames: {Frames} ({(int)simulated.TotalHours}:{simulated:mm\\:ss} of use), starts of the app: {Runs}"));
        o.WriteLine("  scenes (loads, events):");
        foreach (var scene in Registered)
            o.WriteLine(string.Create(inv, $"    {scene}: {_visits.GetValueOrDefault(scene)}, {_eventsIn.GetValueOrDefault(scene)}"));
        var unvisited = string.Join(", ", Unvisited);
        o.WriteLine($"  scenes never loaded: {(unvisited.Length == 0 ? "none" : unvisited)}");
        o.WriteLine(string.Create(inv, $"  most live tweens: {PeakTweens} (bound {Limits.Tweens}), most routines: {PeakRoutines} (bound {Limits.Routines})"));
        o.WriteLine($"  managed heap: at most {MonkeyChecks.Mib(PeakManagedBytes)} (bound {MonkeyChecks.Mib(Limits.ManagedBytes)}); " +
                    $"after a full collection: first {MonkeyChecks.Mib(FirstLiveBytes)}, at most {MonkeyChecks.Mib(PeakLiveBytes)}, last {MonkeyChecks.Mib(LastLiveBytes)}");
        o.WriteLine($"  process memory: at most {MonkeyChecks.Mib(PeakProcessBytes)} (bound {MonkeyChecks.Mib(Limits.ProcessBytes)})");
        var perEvent = Events == 0 ? 0 : Elapsed.TotalMilliseconds / Events;
        o.WriteLine(string.Create(inv, $"  time: {Elapsed.TotalSeconds:F1} s ({perEvent:F3} ms an event)"));
    }
}
