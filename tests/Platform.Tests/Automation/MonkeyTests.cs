/*
 * Plays seeded random input against a two-scene app built here, and checks that a seed replays
 * exactly, that the run goes on after the app quits, and that a fault ends it with a report that
 * can be replayed. Tests hand a TinyApp to Play, which joins app, seed, settings path and limits
 * into a Monkey and returns its report. The fault tests choose the misbehaviour by a string that
 * DoFault switches on, so nothing goes wrong until the monkey happens to tap btn_fault. The
 * settings file sits in a temporary folder that xUnit disposes with the test instance.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;
using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Tests.Automation;

/// <summary>The monkey on a small app of two scenes: it plays the same events for the same seed, and it stops at each kind of fault.</summary>
public class MonkeyTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File("settings.json");

    /// <summary>
    /// The default seed of 1 is what the fault test later expects to read back as "--seed 1".
    /// </summary>
    private MonkeyReport Play(TinyApp app, long events, ulong seed = 1, MonkeyLimits? limits = null) =>
        new Monkey(app, new MonkeySetup(seed, SettingsPath) { Limits = limits ?? new MonkeyLimits() }).Run(events);

    [Fact]
    public void The_same_seed_plays_the_same_events_and_another_seed_others()
    {
        // A fresh TinyApp for each run keeps the drag count and hoarded memory of one run out of
        // the next.
        var first = Play(new TinyApp(), 400, seed: 42);
        var again = Play(new TinyApp(), 400, seed: 42);
        var other = Play(new TinyApp(), 400, seed: 43);

        Assert.Null(first.Fault);
        Assert.Equal(first.Frames, again.Frames);
        Assert.Equal(first.Runs, again.Runs);
        Assert.Equal(first.Visits, again.Visits);
        Assert.Equal(first.EventsIn, again.EventsIn);
        Assert.NotEqual(first.Frames, other.Frames);
    }

    [Fact]
    public void The_app_is_started_again_after_it_quits_and_every_scene_is_met()
    {
        // The monkey must reach scene Two and tap btn_quit there within these events, or Runs
        // stays at 1.
        var report = Play(new TinyApp(), 3000);

        Assert.Null(report.Fault);
        Assert.True(report.Runs > 1, $"{report.Runs} starts");
        Assert.Empty(report.Unvisited);
        Assert.Equal(["One", "Two"], report.Registered);
    }

    [Fact]
    public void Within_500_events_the_monkey_drags_a_scroll_strip()
    {
        var app = new TinyApp();

        Play(app, 500);

        Assert.True(app.Drags > 0);
    }

    /// <summary>
    /// Two of the fragments repeat bounds set in the test below: "more than 8" is Routines = 8, and
    /// "1.0 MiB" is LiveGrowthBytes = 1 &lt;&lt; 20. Change a bound and its text together.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "throw", "the app reported: error in btn_fault: InvalidOperationException" },
        { "routine", "running routines, more than 8" },
        { "memory", "live after a full collection, more than 1.0 MiB past the first sample" },
        { "settings", "settings file" },
        { "leftover", "settings.json.corrupt-1 was left beside the settings file" },
        { "lock", "nothing on screen has taken a tap (every button locked, or none shown)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_stops_the_run_with_the_events_that_led_there(string fault, string said)
    {
        // The app gets the same path as the monkey, so the file it spoils is the one the monkey
        // watches.
        var app = new TinyApp { Fault = fault, SettingsPath = SettingsPath };

        // Tight bounds, and the heap sampled often only where it is the fault under test: the heap is the
        // whole test process's.
        var limits = fault == "memory"
            ? new MonkeyLimits { LiveGrowthBytes = 1L << 20, LiveEvery = 20 }
            : new MonkeyLimits { Routines = 8 };
        var report = Play(app, 20_000, limits: limits);

        Assert.NotNull(report.Fault);
        Assert.Contains(said, report.Fault);
        Assert.True(report.Events < 20_000);
        // The event that brought the fault is the last one recorded, so its index equals the
        // number of events played.
        Assert.Equal(report.Events, report.LastEvents[^1].Index);
        var written = new StringWriter();
        report.Write(written);
        Assert.Contains($"again: --monkey {report.Events} --seed 1", written.ToString());
    }

    [Fact]
    public void A_fault_is_found_at_the_same_event_every_time()
    {
        var first = Play(new TinyApp { Fault = "throw" }, 20_000);
        // The replay gets only as many events as the first run needed. If the fault came even one
        // event later, again.Fault would be null and the test would fail.
        var again = Play(new TinyApp { Fault = "throw" }, first.Events);

        Assert.Equal(first.Events, again.Events);
        Assert.Equal(first.Fault, again.Fault);
    }

    /// <summary>
    /// Scene One: a button to scene Two, a button that writes a setting, a strip of three cards, and a button
    /// that does the fault under test. Scene Two: back to One, and quit.
    /// </summary>
    private sealed class TinyApp : IAppModule
    {
        /// <summary>
        /// When null, DoFault matches no case and btn_fault does nothing, which the fault-free
        /// tests rely on.
        /// </summary>
        public string? Fault { get; init; }
        /// <summary>
        /// Must be set for the "settings" and "leftover" faults, which write to it or beside it.
        /// </summary>
        public string? SettingsPath { get; init; }
        public int Drags { get; private set; }
        /// <summary>
        /// Keeps the blocks reachable, so a full collection cannot free them. At 256 KiB each, four
        /// make exactly 1 MiB and the fifth goes past the bound.
        /// </summary>
        private readonly List<byte[]> _hoard = new();

        public string FirstScene => "One";
        public Node? BuildKeptAliveObjects() => null;

        public void Register(AppHost host)
        {
            host.Scenes.Register("One", () => One(host));
            host.Scenes.Register("Two", () =>
            {
                var root = new Node("Two", 1920, 1080);
                root.Add(Nodes.Button("btn_back", () => host.Scenes.Load("One"), x: -400));
                root.Add(Nodes.Button("btn_quit", host.Quit, x: 400));
                return root;
            });
        }

        private Node One(AppHost host)
        {
            var root = new Node("One", 1920, 1080);
            var probe = new Probe();
            probe.Register("IE_forever", Forever);
            root.Controllers.Add(probe);
            root.Add(Nodes.Button("btn_two", () => host.Scenes.Load("Two"), x: -600, y: 300));
            root.Add(Nodes.Button("btn_write", () => host.Settings.SetInt("taps", host.Settings.GetInt("taps") + 1), x: 0, y: 300));
            root.Add(Nodes.Button("btn_fault", () => DoFault(host, probe), x: 600, y: 300));

            // The cards are 300 wide and centred at -400, 0 and 400, which leaves gaps of 100
            // between them. The viewport has a tap-catching image of its own, so a drag can also
            // begin in a gap.
            var viewport = new Node("strip", 1200, 300) { AnchoredPosition = new Vector2(0, -200), Image = new ImageRef(catchesTaps: true) };
            var cards = viewport.Add(new Node("cards", 1200, 300));
            for (var i = 0; i < 3; i++) cards.Add(Nodes.Image($"card{i}", catchesTaps: true, w: 300, h: 250)).X = (i - 1) * 400;
            viewport.Scroll = new HorizontalScroll(cards, -800, 800) { OnBeginDrag = Binding.Named("count", () => Drags++) };
            root.Add(viewport);
            return root;
        }

        private void DoFault(AppHost host, Probe probe)
        {
            switch (Fault)
            {
                case "throw":
                    throw new InvalidOperationException("a list too short");
                case "routine":
                    // Each tap starts a routine that never ends. More than 8 must be running
                    // together, so this takes at least nine taps.
                    probe.Run("IE_forever");
                    break;
                case "memory":
                    _hoard.Add(new byte[256 * 1024]);
                    break;
                case "settings":
                    // Well-formed JSON with a value the app would not have stored, since btn_write
                    // only counts up.
                    File.WriteAllText(SettingsPath!, "{\"ints\": {\"taps\": -1}}");
                    break;
                case "lock":
                    // Only the buttons are locked. The strip and its cards still catch the pointer
                    // but carry no button, so the monkey has to notice that taps no longer do
                    // anything. Find succeeds because btn_fault, whose tap led here, is in scene
                    // One with the other two.
                    foreach (var button in new[] { "btn_two", "btn_write", "btn_fault" })
                        host.Scenes.ActiveRoot!.Find(button)!.Image!.CatchesTaps = false;
                    break;
                case "leftover":
                    File.WriteAllText(SettingsPath! + ".corrupt-1", "");
                    break;
            }
        }

        private static IEnumerator<float> Forever()
        {
            while (true) yield return 1000f;
        }
    }
}
