using System.Diagnostics;
using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// A child let loose on the app, headless and as on Android: taps at random points and on random tappable
/// nodes, drags on the strips, the back key and waits, drawn from a seed so that a run can be played again
/// event for event. After every event it checks that nothing went wrong (see <see cref="MonkeyChecks"/>).
/// Now and then the monkey closes the app; when the app quits (the exit popup's yes) or is closed, it is
/// started again with the same settings file, from its first scene or from the scene it has played least,
/// so that every registered scene is met.
/// </summary>
public sealed class Monkey
{
    private readonly IAppModule _app;
    private readonly MonkeySetup _setup;
    private readonly MonkeyDice _dice;
    private readonly MonkeyTargets _targets = new();
    private readonly MonkeyChecks _checks;
    private readonly MonkeyReport _report;
    private readonly MonkeyEvent[] _recent = new MonkeyEvent[16];
    private readonly string[] _recentScenes = new string[16];
    /// <summary>Taps on each node so far, by name, over the whole run.</summary>
    private readonly Dictionary<string, int> _tapsOn = new(StringComparer.Ordinal);
    private AppHost _host = null!;
    private HeadlessDriver _driver = null!;
    private Node? _sceneSeen;

    public Monkey(IAppModule app, MonkeySetup setup)
    {
        _app = app;
        _setup = setup;
        _dice = new MonkeyDice(setup.Seed);
        _checks = new MonkeyChecks(setup.Limits, setup.SettingsPath);
        _report = new MonkeyReport(setup.Seed, setup.Limits);
    }

    /// <summary>Plays <paramref name="events"/> events, or until the first fault.</summary>
    public MonkeyReport Run(long events)
    {
        var watch = Stopwatch.StartNew();
        StartApp(_setup.StartScene);
        for (long i = 1; i <= events; i++)
        {
            var e = Choose();
            _recent[i % _recent.Length] = e;
            _recentScenes[i % _recent.Length] = _host.Scenes.ActiveSceneName;
            _report.EventIn(_host.Scenes.ActiveSceneName);
            _setup.Log?.WriteLine($"{i} {_host.Scenes.ActiveSceneName} frame {_host.Clock.Frame}: {e}");
            string? fault;
            try
            {
                var goesOn = Perform(e);
                _targets.Gather(_host);
                fault = _checks.After(_host, i, _report, _targets);
                if (fault == null && !goesOn) StartApp(null);
            }
            catch (Exception ex)
            {
                fault = $"unhandled exception: {ex}";
            }
            _report.Events = i;
            if (fault != null)
            {
                _report.Fail(fault, _host.Scenes.ActiveSceneName, _host.Clock.Frame, RecentEvents(i));
                break;
            }
        }
        _checks.Final(_report);
        _report.Elapsed = watch.Elapsed;
        return _report;
    }

    private void StartApp(string? scene)
    {
        var recorder = _checks.NewRun();
        _host = new AppHost(new HostOptions
        {
            SettingsPath = _setup.SettingsPath,
            ReportAndroid = true,
            ErrorOutput = recorder,
            Text = _setup.Text,
        });
        _driver = new HeadlessDriver(_host);
        // Later starts go three times in four to the scene where the fewest events have started so far: a
        // child that keeps quitting from home would otherwise leave the deeper screens nearly untouched.
        if (_report.Runs > 0 && scene == null && _dice.Chance(0.75f)) scene = _report.LeastPlayed();
        AppRun.Start(_host, _app, scene);
        if (_report.Runs == 0) _report.Registered = _host.Scenes.RegisteredNames.Order(StringComparer.Ordinal).ToArray();
        _report.Runs++;
        _sceneSeen = null;
        NoteScene();
        _targets.Gather(_host);
    }

    private MonkeyEvent Choose()
    {
        var roll = _dice.Below(1000);
        if (roll < 2)
            return new MonkeyEvent(MonkeyAction.Close, default, default, 0, 0, null);
        if (roll < 450 && PickTappable() is { } t)
        {
            _tapsOn[t.Node.Name] = _tapsOn.GetValueOrDefault(t.Node.Name) + 1;
            var at = Inside(t.Min, t.Max);
            var hold = HoldFrames();
            // Children tap again and again: now and then two to four quick taps on the same spot.
            return _dice.Chance(0.15f)
                ? new MonkeyEvent(MonkeyAction.TapNode, at, default, Math.Min(hold, 3), _dice.Between(1, 4), t.Node.Name, _dice.Between(2, 4))
                : new MonkeyEvent(MonkeyAction.TapNode, at, default, hold, 0, t.Node.Name);
        }
        if (roll < 650)
            return new MonkeyEvent(MonkeyAction.TapPoint, Inside(_targets.CanvasMin, _targets.CanvasMax), default, HoldFrames(), 0, null);
        if (roll < 770)
        {
            var onStrip = _targets.Strips.Count > 0;
            var strip = onStrip ? _targets.Strips[_dice.Below(_targets.Strips.Count)] : default;
            var at = onStrip ? Inside(strip.Min, strip.Max) : Inside(_targets.CanvasMin, _targets.CanvasMax);
            var dx = _dice.Between(20f, 1400f) * (_dice.Chance(0.5f) ? 1 : -1);
            var move = new Vector2(dx, _dice.Between(-40f, 40f));
            var still = _dice.Chance(0.5f) ? 0 : _dice.Between(1, 20);
            return new MonkeyEvent(MonkeyAction.Drag, at, move, _dice.Between(1, 40), still, onStrip ? strip.Node.Name : null);
        }
        if (roll < 820)
            return new MonkeyEvent(MonkeyAction.Back, default, default, _dice.Between(1, 8), 0, null);
        return new MonkeyEvent(MonkeyAction.Wait, default, default, WaitFrames(), 0, null);
    }

    /// <summary>
    /// A curious child: a node it has tapped n times before is picked with weight 1 / (1 + n), and with
    /// weight <see cref="Elsewhere"/> it taps somewhere else instead (null). So a screen whose only
    /// button on show during its opening leads away (the viewer's home button) is not left at once every
    /// time, and buttons met rarely get their turn.
    /// </summary>
    private MonkeyTargets.Target? PickTappable()
    {
        var tappables = _targets.Tappables;
        var total = Elsewhere;
        for (var i = 0; i < tappables.Count; i++) total += Weight(tappables[i].Node);
        var roll = _dice.Between(0f, total);
        for (var i = 0; i < tappables.Count; i++)
        {
            roll -= Weight(tappables[i].Node);
            if (roll < 0) return tappables[i];
        }
        return null;
    }

    private const float Elsewhere = 0.25f;

    private float Weight(Node node) => 1f / (1 + _tapsOn.GetValueOrDefault(node.Name));

    /// <summary>Mostly a quick tap, now and then a long press.</summary>
    private int HoldFrames()
    {
        var roll = _dice.Below(100);
        return roll < 70 ? _dice.Between(1, 3) : roll < 95 ? _dice.Between(4, 20) : _dice.Between(21, 90);
    }

    /// <summary>
    /// Mostly a moment, sometimes long enough for an animation or a scene's wait to play out, and once in a
    /// while up to two minutes: a recitation plays to its end, the viewer's auto mode runs through its steps.
    /// </summary>
    private int WaitFrames()
    {
        var roll = _dice.Below(1000);
        return roll < 600 ? _dice.Between(1, 15)
            : roll < 890 ? _dice.Between(16, 90)
            : roll < 990 ? _dice.Between(91, 360)
            : _dice.Between(361, 7200);
    }

    private Vector2 Inside(Vector2 min, Vector2 max) =>
        new(_dice.Between(min.X, max.X), _dice.Between(min.Y, max.Y));

    /// <summary>Does the event; false once the app has ended during it.</summary>
    private bool Perform(in MonkeyEvent e)
    {
        var pointer = _host.Pointer;
        switch (e.Action)
        {
            case MonkeyAction.TapPoint:
            case MonkeyAction.TapNode:
                for (var k = 0; k < e.Times; k++)
                {
                    if (k > 0 && !Frames(e.Pause)) return false;
                    pointer.Enqueue(PointerPhase.Down, e.At);
                    if (!Frames(e.Frames)) return false;
                    pointer.Enqueue(PointerPhase.Up, e.At);
                    if (!Frames(1)) return false;
                }
                return true;
            case MonkeyAction.Drag:
                pointer.Enqueue(PointerPhase.Down, e.At);
                if (!Frames(1)) return false;
                for (var k = 1; k <= e.Frames; k++)
                {
                    pointer.Enqueue(PointerPhase.Move, e.At + e.Move * k / e.Frames);
                    if (!Frames(1)) return false;
                }
                if (!Frames(e.Pause)) return false;
                pointer.Enqueue(PointerPhase.Up, e.At + e.Move);
                return Frames(1);
            case MonkeyAction.Close:
                // The window closed: what the app wrote is on disk, the next start reads it.
                return false;
            case MonkeyAction.Back:
                _host.Input.BackHeldByScript = true;
                var goesOn = Frames(e.Frames);
                _host.Input.BackHeldByScript = false;
                return goesOn;
            default:
                return Frames(e.Frames);
        }
    }

    private bool Frames(int n)
    {
        for (var k = 0; k < n; k++)
        {
            var goesOn = _driver.RunFrame();
            _report.Frames++;
            NoteScene();
            if (!goesOn) return false;
        }
        return true;
    }

    private void NoteScene()
    {
        var root = _host.Scenes.ActiveRoot;
        if (root == _sceneSeen || root == null) return;
        _sceneSeen = root;
        _report.Visit(_host.Scenes.ActiveSceneName);
    }

    /// <summary>The events up to and including event <paramref name="last"/>, oldest first.</summary>
    private List<(long Index, string Scene, MonkeyEvent Event)> RecentEvents(long last)
    {
        var list = new List<(long, string, MonkeyEvent)>();
        for (var i = Math.Max(1, last - _recent.Length + 1); i <= last; i++)
            list.Add((i, _recentScenes[i % _recent.Length], _recent[i % _recent.Length]));
        return list;
    }
}

/// <summary>How a monkey run is set up.</summary>
public sealed record MonkeySetup(ulong Seed, string SettingsPath)
{
    public MonkeyLimits Limits { get; init; } = new();
    /// <summary>The text measurer the scenes lay out their texts with, as in the app.</summary>
    public ITextMeasurer? Text { get; init; }
    /// <summary>The scene of the first start; null for the app's first scene.</summary>
    public string? StartScene { get; init; }
    /// <summary>Where every event is written as it is played, with its number, scene and frame; null for nowhere.</summary>
    public TextWriter? Log { get; init; }
}
