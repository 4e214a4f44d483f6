using System.Diagnostics;

namespace AyoSholat.Platform;

/// <summary>
/// A child let loose on the app, headless and as on Android: taps at random points and on random tappable
/// nodes, drags on the strips, the back key, keys and the wheel, and waits, drawn from a seed so that a run can be played again
/// event for event (what it does is <see cref="MonkeyChooser"/>'s). After every event it checks that nothing
/// went wrong (see <see cref="MonkeyChecks"/>).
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
    private readonly MonkeyChooser _chooser;
    private readonly MonkeyChecks _checks;
    private readonly MonkeyReport _report;
    private readonly MonkeyEvent[] _recent = new MonkeyEvent[16];
    private readonly string[] _recentScenes = new string[16];
    private AppHost _host = null!;
    private HeadlessDriver _driver = null!;
    private Node? _sceneSeen;

    public Monkey(IAppModule app, MonkeySetup setup)
    {
        _app = app;
        _setup = setup;
        _dice = new MonkeyDice(setup.Seed);
        _chooser = new MonkeyChooser(_dice, _targets);
        _checks = new MonkeyChecks(setup.Limits, setup.SettingsPath);
        _report = new MonkeyReport(setup.Seed, setup.Limits);
    }

    /// <summary>Plays <paramref name="events"/> events, or until the first fault.</summary>
    public MonkeyReport Run(long events)
    {
        var watch = Stopwatch.StartNew();
        StartApp(_setup.StartScene);
        for (long i = 1; i <= events && !_setup.Stop.IsCancellationRequested; i++)
        {
            var e = _chooser.Next();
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
            case MonkeyAction.Key:
                _host.Keys.Enqueue(e.Press);
                return Frames(e.Frames);
            case MonkeyAction.Wheel:
                for (var k = 0; k < Math.Abs(e.Times); k++)
                {
                    _host.Keys.EnqueueWheel(Math.Sign(e.Times), e.At);
                    if (!Frames(1)) return false;
                }
                return true;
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
