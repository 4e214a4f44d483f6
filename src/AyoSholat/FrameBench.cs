using System.Diagnostics;
using AyoSholat.App;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>
/// `--bench`: runs a scene headless on the fixed clock and prints what a frame costs once the scene has
/// settled: time per frame and bytes allocated per frame on the main thread.
/// </summary>
public static class FrameBench
{
    private const int SettleFrames = 600;   // 10 s: openings and their routines are over
    private const int MeasuredFrames = 3600; // one minute of frames

    public static int Run(AyoSholatApp app, LaunchOptions o, ScriptRunner? script, TextWriter output, TextWriter errors)
    {
        var host = new AppHost(new HostOptions { SettingsPath = null, ReportAndroid = o.Android, ErrorOutput = errors });
        var start = script?.ApplyLeadingSettings(host.Settings) ?? 0;
        if (script == null)
        {
            // A four-rakaat lesson under NU: the largest step list.
            host.Settings.SetInt(SettingsKeys.IdMenu, 2);
            host.Settings.SetInt(SettingsKeys.IdSyariat, 1);
        }
        AppRun.Start(host, app, o.StartScene ?? SceneNames.FixedMateri);
        var driver = new HeadlessDriver(host);
        script?.Run(driver, start);
        for (var i = 0; i < SettleFrames; i++) driver.RunFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) driver.RunFrame();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"scene {host.Scenes.ActiveSceneName}: {MeasuredFrames} frames after {SettleFrames} settling frames");
        output.WriteLine($"  time per frame:  {watch.Elapsed.TotalMilliseconds * 1000 / MeasuredFrames:F2} µs");
        output.WriteLine($"  bytes per frame: {(double)bytes / MeasuredFrames:F2} ({bytes} in all)");
        output.WriteLine($"  live tweens: {host.Tweens.LiveCount}, routines: {host.Routines.Running.Count}, errors: {host.Errors.Count}");
        return 0;
    }
}
