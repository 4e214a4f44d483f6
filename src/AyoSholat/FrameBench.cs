using System.Diagnostics;
using System.Globalization;
using AyoSholat.App;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>
/// `--bench`: runs scenes headless on the fixed clock and prints, for each, what a frame costs in the steady
/// state: time and bytes allocated per frame on the main thread, measured only once the JIT has settled (no
/// method compiled, and the time per frame steady, over a whole batch of frames). With --start-scene it
/// measures that scene (with a script it walks the script's road instead: <see cref="Road.RoadBench"/>);
/// otherwise each screen in turn, the viewer both left alone and while its tutorial runs, and then the
/// change from home to the viewer, by its longest frame.
/// </summary>
public static class FrameBench
{
    private const int SettleFrames = 600;     // 10 s: openings and their routines are over
    private const int BatchFrames = 120;      // warm-up is judged batch by batch,
    private const double BatchSeconds = 0.25; // each long enough for the JIT's background recompiling to show
    private const int MeasuredFrames = 3600;  // one minute of frames
    private const int TutorialChunk = 600;    // the tutorial runs a minute: measured in fresh 10 s stretches
    private const int SceneChanges = 20;

    public static int Run(AyoSholatApp app, AppText text, LaunchOptions o, ScriptRunner? script, TextWriter output, TextWriter errors)
    {
        if (script != null) return Road.RoadBench.Run(app, text, o, script, output, errors);
        if (o.StartScene != null)
        {
            var host = Start(app, text, o, null, o.StartScene, errors);
            Measure(host, output, "", tutorial: false, o.BenchLimits);
            return 0;
        }
        var names = app.Content.Tuning.Scenes;
        // The screens a child stays on, each by the name the pack gives it; then the viewer, alone and in its tutorial.
        foreach (var scene in new[] { names.Home, names.Menu, names.Syariat, names.Dalil })
            Measure(Start(app, text, o, null, scene, errors), output, "", tutorial: false, o.BenchLimits);
        Measure(Start(app, text, o, null, names.Materi, errors), output, " (lesson 2, NU, left alone)", tutorial: false, o.BenchLimits);
        Measure(Start(app, text, o, null, names.Materi, errors), output, " (its tutorial running)", tutorial: true, o.BenchLimits);
        SceneChange(app, text, o, errors, output, names.Home, names.Materi);
        return 0;
    }

    private static AppHost Start(AyoSholatApp app, AppText text, LaunchOptions o, ScriptRunner? script, string scene, TextWriter errors)
    {
        var host = new AppHost(new HostOptions { SettingsPath = null, ReportAndroid = o.Android, ErrorOutput = errors, Text = text.Layout });
        var start = script?.ApplyLeadingSettings(host.Settings) ?? 0;
        if (script == null)
        {
            // A four-rakaat lesson under NU: the largest step list.
            host.Settings.SetInt(SettingsKeys.IdMenu, 2);
            host.Settings.SetInt(SettingsKeys.IdSyariat, 1);
        }
        AppRun.Start(host, app, scene);
        script?.Run(new HeadlessDriver(host), start);
        Settle(host);
        return host;
    }

    /// <summary>Frames until openings and their routines are over.</summary>
    internal static void Settle(AppHost host) => Run(host, SettleFrames);

    internal static void Measure(AppHost host, TextWriter output, string what, bool tutorial, BenchLimits limits)
    {
        var viewer = tutorial ? host.Scenes.ActiveRoot?.Controllers.OfType<Materi_Controller>().FirstOrDefault() : null;
        if (tutorial && viewer == null) throw new InvalidOperationException("the tutorial needs the lesson viewer");
        var warm = WarmUp(host, viewer, limits.MaxWarmBatches);

        long bytes = 0;
        var elapsed = TimeSpan.Zero;
        for (var done = 0; done < MeasuredFrames;)
        {
            var n = viewer == null ? MeasuredFrames : TutorialChunk;
            if (viewer != null) RestartTutorial(viewer);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            Run(host, n);
            elapsed += Stopwatch.GetElapsedTime(started);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            done += n;
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"scene {host.Scenes.ActiveSceneName}{what}: {MeasuredFrames} frames after {SettleFrames} settling and {warm} warm-up frames"));
        output.WriteLine(string.Create(c, $"  time per frame:  {elapsed.TotalMilliseconds * 1000 / MeasuredFrames:F2} µs"));
        output.WriteLine(string.Create(c, $"  bytes per frame: {(double)bytes / MeasuredFrames:F2} ({bytes} in all)"));
        output.WriteLine(string.Create(c, $"  live tweens: {host.Tweens.LiveCount}, routines: {host.Routines.Running.Count}, errors: {host.Errors.Count}"));
    }

    /// <summary>
    /// Frames until the JIT is done with them: a batch (a quarter of a second at least) in which no method was
    /// compiled or recompiled and whose time per frame is within a tenth of the batch before. Returns the frames it took.
    /// </summary>
    private static int WarmUp(AppHost host, Materi_Controller? tutorial, int maxBatches)
    {
        var previous = double.MaxValue;
        var frames = 0;
        for (var batch = 0; batch < maxBatches; batch++)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            var started = Stopwatch.GetTimestamp();
            var n = 0;
            while (n == 0 || Stopwatch.GetElapsedTime(started).TotalSeconds < BatchSeconds)
            {
                if (tutorial != null && (frames + n) % TutorialChunk == 0) RestartTutorial(tutorial);
                Run(host, BatchFrames);
                n += BatchFrames;
            }
            var perFrame = Stopwatch.GetElapsedTime(started).TotalMilliseconds / n;
            frames += n;
            var settled = System.Runtime.JitInfo.GetCompiledMethodCount() == compiled && Math.Abs(perFrame - previous) <= previous * 0.1;
            previous = perFrame;
            if (settled) break;
        }
        return frames;
    }

    /// <summary>The tutorial from its start, so that every measured frame is one of the tutorial's.</summary>
    private static void RestartTutorial(Materi_Controller viewer)
    {
        viewer.Klik_Skip_Tutorial();
        viewer.Klik_Hint();
    }

    /// <summary>Loads <paramref name="to"/> from <paramref name="from"/> again and again and reports the longest frame of each change.</summary>
    private static void SceneChange(AyoSholatApp app, AppText text, LaunchOptions o, TextWriter errors, TextWriter output, string from, string to)
    {
        var host = Start(app, text, o, null, from, errors);
        var longest = new List<double>();
        for (var i = 0; i < SceneChanges + 3; i++)
        {
            host.Scenes.Load(to);
            var worst = 0.0;
            for (var f = 0; f < 60; f++)
            {
                var started = Stopwatch.GetTimestamp();
                host.Frame(FrameClock.HeadlessStep);
                worst = Math.Max(worst, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            host.Scenes.Load(from);
            Run(host, 60);
            if (i >= 3) longest.Add(worst); // the first changes compile the scenes' code
        }
        longest.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene change {from} > {to}: longest frame {longest[^1]:F2} ms (median over {longest.Count} changes {longest[longest.Count / 2]:F2} ms; headless, so building and starting the scene without its pictures)"));
    }

    private static void Run(AppHost host, int frames)
    {
        for (var i = 0; i < frames; i++) host.Frame(FrameClock.HeadlessStep);
    }
}
