/*
 * Runs the launcher in-process on small road scripts and checks the exit code and the text caught
 * in two writers. Road writes the script and builds the options for the launcher tests. The last
 * test leaves the launcher out: it steps an AppHost and feeds a RoadTally by hand, so that the
 * sums can be checked against exact byte counts.
 */
using AyoSholat.Platform;
using AyoSholat.Road;

namespace AyoSholat.App.Tests.Automation;

/// <summary>`--bench --script ROAD`: the road walked headless, its frames sorted by the scene they ran in.</summary>
public class RoadBenchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random folder keeps the fixed name
    /// road.script from clashing between tests.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ayo-sholat-road", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public RoadBenchTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open must not fail a test that has already passed, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private LaunchOptions Road(string script, bool window = false, bool headless = false)
    {
        var file = Path.Combine(_dir, "road.script");
        File.WriteAllText(file, script);
        // What a run prints is checked here, not its figures: one walk, and no waiting for the JIT, which other
        // tests keep busy.
        return new LaunchOptions(headless, file, null, AyoSholat.App.Tests.Content.Pack.Dir, "Home_Scene", false, Bench: true, Window: window,
            Limits: BenchLimits.NoWait);
    }

    [Fact]
    public void A_road_prints_each_scene_it_passes_with_its_visits_and_passes_its_screenshots_by()
    {
        var shot = Path.Combine(_dir, "home.png");

        var code = Launcher.Run(Road($"wait 4\nscreenshot {shot}\ntap btn_play\nwait 1\ntap Klik_Belajar\nwait 5\nquit\n"), _out, _err);

        Assert.Equal(0, code);
        Assert.Equal("", _err.ToString());
        var lines = _out.ToString().Split('\n');
        Assert.StartsWith("road ", lines[0]);
        // Single fails on a missing row and on a doubled one. The first figure, the visits, must
        // be 1; the second only has to be a number.
        Assert.Matches(@"^  Home_Scene\s+1\s+\d+", lines.Single(l => l.StartsWith("  Home_Scene")));
        Assert.Matches(@"^  Menu_Scene\s+1\s+\d+", lines.Single(l => l.StartsWith("  Menu_Scene")));
        Assert.Contains(lines, l => l.StartsWith("start-up to the first frame: "));
        Assert.Contains(lines, l => l.StartsWith("peak memory: "));
        // The app quit on the road's own word: no steady state of the scene it ends in.
        Assert.DoesNotContain(lines, l => l.Contains("where the road ends"));
        // The script does name this path, so its absence, together with exit code 0, shows that
        // the step was skipped without counting as an error.
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void A_road_that_leaves_the_app_running_ends_with_its_last_scene_in_the_steady_state()
    {
        var code = Launcher.Run(Road("wait 2\n"), _out, _err);

        Assert.Equal(0, code);
        Assert.Contains("scene Home_Scene (where the road ends): 3600 frames", _out.ToString());
    }

    [Theory]
    [InlineData(false, false)] // no --bench
    [InlineData(true, true)]   // --bench --window --headless
    public void The_window_goes_only_with_a_bench_on_a_road_outside_headless(bool bench, bool headless)
    {
        // The window is asked for in both rows; each row breaks one condition, no bench in the
        // first and headless in the second.
        var o = Road("wait 1\n", window: true, headless: headless) with { Bench = bench };

        Assert.Equal(2, Launcher.Run(o, _out, _err));
        Assert.StartsWith("--window goes with --bench", Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void The_frame_in_which_a_load_takes_effect_is_the_new_scene_s_opening()
    {
        var host = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });
        host.Scenes.Register("A", () => new Node("A", 1920, 1080));
        host.Scenes.Register("B", () => new Node("B", 1920, 1080));
        host.Start("A");
        var tally = new RoadTally();

        tally.Add(host, 1, 100); // A's first frame: its opening
        tally.Add(host, 1, 0);
        host.Scenes.Load("B");
        // Load alone does not switch scenes: the frame has to run before the next Add, or that Add
        // would not meet the new scene.
        host.Frame(FrameClock.HeadlessStep);
        tally.Add(host, 5, 700); // the load took effect: B's opening
        tally.Add(host, 1, 8);
        host.Scenes.Load("A");
        host.Frame(FrameClock.HeadlessStep);
        tally.Add(host, 1, 50);

        var a = tally.Scenes.Single(s => s.Name == "A");
        var b = tally.Scenes.Single(s => s.Name == "B");
        // A opens twice, 100 + 50 = 150 bytes, and its one other frame allocated nothing, so 3
        // frames give 0 that allocated. B's 700 stay in its opening and only the 8-byte frame
        // counts as allocating.
        Assert.Equal((2, 3, 150L, 0L, 0), (a.Visits, a.Frames, a.OpeningBytes, a.OpenBytes, a.FramesThatAllocated));
        Assert.Equal((1, 2, 700L, 8L, 1), (b.Visits, b.Frames, b.OpeningBytes, b.OpenBytes, b.FramesThatAllocated));
    }
}
