using System.Diagnostics;
using System.Globalization;
using AyoSholat.App;
using AyoSholat.Platform;

namespace AyoSholat.Road;

/// <summary>
/// `--bench --script ROAD`: walks the road headless on the fixed clock, the way a person walks it in the
/// window (the tour's script serves as it is: its screenshots are skipped), and prints what each scene's
/// frames cost: update time per frame (median, 99th percentile, longest), bytes allocated per frame once the
/// scene has opened, the most live tweens and routines. The road is walked again in fresh hosts until two
/// whole walks in a row compile no method, so the figures are the JIT's settled code; start-up to the first frame is
/// the first, cold walk's. Peak memory is the process's at the end.
/// </summary>
public static class RoadBench
{
    /// <summary>Update time that every scene's 99th percentile should stay under.</summary>
    public const double TargetMicroseconds = 500;

    public static int Run(AyoSholatApp app, AppText text, LaunchOptions o, ScriptRunner script, TextWriter output, TextWriter errors)
    {
        var compiledPerWalk = new List<int>();
        var clipLengths = new ClipLengths();
        RoadTally tally;
        AppHost host;
        double firstFrame = -1;
        do
        {
            var before = System.Runtime.JitInfo.GetCompiledMethodCount();
            (tally, host) = Walk(app, text, o, script, clipLengths, errors, first => firstFrame = firstFrame < 0 ? first : firstFrame);
            compiledPerWalk.Add((int)(System.Runtime.JitInfo.GetCompiledMethodCount() - before));
        }
        while (!Settled(compiledPerWalk) && compiledPerWalk.Count < o.BenchLimits.MaxWalks);

        Write(output, o.Script!, tally, compiledPerWalk, host.Clock.Time);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"start-up to the first frame: {firstFrame:F0} ms (the first walk, cold)"));
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        output.WriteLine(string.Create(c,
            $"peak memory: {ProcessFigures.PeakResidentMib():F0} MiB resident (the process, all walks), managed heap {ProcessFigures.InMib(gc.HeapSizeBytes):F0} MiB after the last collection"));

        // A road that leaves the app running: the scene it ends in, in the steady state, as --start-scene measures it.
        if (!host.QuitRequested)
        {
            FrameBench.Settle(host);
            FrameBench.Measure(host, output, " (where the road ends)", tutorial: false, o.BenchLimits);
        }
        return 0;
    }

    /// <summary>
    /// Two walks in a row that compiled nothing: one such walk alone may still run code that the JIT is
    /// about to replace (it recompiles hot methods in the background a little after they have been counted).
    /// </summary>
    private static bool Settled(List<int> compiled) => compiled.Count >= 3 && compiled[^1] == 0 && compiled[^2] == 0;

    /// <summary>One walk of the road in a host of its own, every frame measured.</summary>
    private static (RoadTally, AppHost) Walk(AyoSholatApp app, AppText text, LaunchOptions o, ScriptRunner script, ClipLengths clipLengths,
        TextWriter errors, Action<double> firstFrame)
    {
        var host = new AppHost(new HostOptions
        {
            SettingsPath = null,
            ReportAndroid = o.Android,
            ErrorOutput = errors,
            Text = text.Layout,
            // The first play of each clip reads its length from the file (half a megabyte or so, once a run):
            // the walks share what they read, so the measured one shows what a frame costs after that.
            Audio = new SilentAudioBackend(clipLengths),
        });
        var start = script.ApplyLeadingSettings(host.Settings);
        AppRun.Start(host, app, o.StartScene);
        var driver = new MeasuredDriver(host, firstFrame);
        script.Run(driver, start);
        return (driver.Tally, host);
    }

    private static void Write(TextWriter output, string road, RoadTally tally, List<int> compiled, double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        var earlier = compiled.Count > 1 ? $"; the walks before it compiled {string.Join(", ", compiled.Take(compiled.Count - 1))}" : "";
        output.WriteLine(string.Create(c,
            $"road {road}, headless: {tally.Frames} frames ({seconds:F0} s of the app's time), walk {compiled.Count} measured, {compiled[^1]} methods compiled during it{earlier}"));
        output.WriteLine("  scene            visits  frames   update per frame, µs:   bytes per frame    frames that  opening   most live");
        output.WriteLine("                                    median     p99  longest  once open          allocated    bytes     tweens routines");
        var worst = 0.0;
        var worstScene = "";
        var allocating = new List<string>();
        foreach (var s in tally.Scenes)
        {
            var p99 = s.Quantile(0.99) * 1000;
            if (p99 > worst) (worst, worstScene) = (p99, s.Name);
            var perFrame = s.OpenFrames == 0 ? 0 : (double)s.OpenBytes / s.OpenFrames;
            if (s.OpenBytes > 0) allocating.Add(string.Create(c, $"{s.Name} {perFrame:F1}"));
            output.WriteLine(string.Create(c,
                $"  {s.Name,-16} {s.Visits,6} {s.Frames,7}   {s.Quantile(0.5) * 1000,6:F1} {p99,7:F1} {s.Longest * 1000,8:F0}  {perFrame,9:F2} {s.FramesThatAllocated,16} {s.OpeningBytes / 1024.0,7:F0} KiB {s.MostTweens,6} {s.MostRoutines,6}"));
        }
        output.WriteLine(string.Create(c,
            $"  update at the 99th percentile: worst {worst:F1} µs ({worstScene}), target {TargetMicroseconds:F0} µs: {(worst <= TargetMicroseconds ? "met" : "missed")}"));
        output.WriteLine(allocating.Count == 0
            ? "  bytes allocated per frame once a scene has opened: 0 in every scene (target 0): met"
            : $"  bytes allocated per frame once a scene has opened, target 0: missed in {string.Join(", ", allocating)}");
    }

    /// <summary>The headless host's frames, each one timed and its allocations counted on the main thread.</summary>
    private sealed class MeasuredDriver : IFrameDriver
    {
        private readonly Action<double> _firstFrame;

        public MeasuredDriver(AppHost host, Action<double> firstFrame)
        {
            Host = host;
            _firstFrame = firstFrame;
        }

        public AppHost Host { get; }
        public RoadTally Tally { get; } = new();
        public float LastFrameSeconds => FrameClock.HeadlessStep;

        public bool RunFrame()
        {
            if (Host.QuitRequested) return false;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            Host.Frame(FrameClock.HeadlessStep);
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (Tally.Frames == 0) _firstFrame(ProcessFigures.MillisecondsSinceStart());
            Tally.Add(Host, ms, bytes);
            return !Host.QuitRequested;
        }

        /// <summary>Nothing is drawn headless: a screenshot on the road is passed by.</summary>
        public string? Screenshot(string path) => null;
    }
}
