using AyoSholat.App;
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Materi;
using AyoSholat.Platform;
using AyoSholat.Platform.Text;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench.Viewer;

/// <summary>
/// The lesson viewer's frames once its opening has played: 600 headless frames (10 s) per operation, so the
/// memory diagnoser's "Allocated" column is the cost of 600 frames. The viewer's own per-frame step only
/// tests the back key; the page and reading helpers follow what is shown without allocating. The tutorial
/// lasts about a minute, far less than a run of the benchmark: each of its operations starts it afresh
/// (outside the measured frames' state only by the two taps it takes), so every frame measured is one of
/// the tutorial's and none is the quiet viewer after it.
/// </summary>
[MemoryDiagnoser]
public class ViewerFrames
{
    public const int FramesPerOp = 600;

    private AppHost _host = null!;

    /// <summary>The pack's fonts, for the scene's text measurer.</summary>
    private static readonly Lazy<TextLayout> Fonts = new(() => new TextLayout(FontSet.Load(Path.Combine(ContentDir(), "fonts"))));

    /// <summary>Ready: a lesson, a step with its recitation playing and the photograph shown; or the tutorial walking.</summary>
    [Params("prayer", "call", "tutorial")]
    public string State { get; set; } = "prayer";

    private Materi_Controller? _tutorial;

    [GlobalSetup]
    public void Setup()
    {
        _host = Ready(State);
        if (State == "tutorial") _tutorial = Viewer(_host);
    }

    [Benchmark(OperationsPerInvoke = FramesPerOp)]
    public void Frame()
    {
        if (_tutorial != null) RestartTutorial(_tutorial);
        for (var i = 0; i < FramesPerOp; i++) _host.Frame(FrameClock.HeadlessStep);
    }

    private static Materi_Controller Viewer(AppHost host) => host.Scenes.ActiveRoot!.Controllers.OfType<Materi_Controller>().Single();

    /// <summary>The tutorial from its first step: its ten seconds measured next are all the tutorial's.</summary>
    public static void RestartTutorial(Materi_Controller viewer)
    {
        viewer.Klik_Skip_Tutorial();
        viewer.Klik_Hint();
    }

    /// <summary>A viewer past its opening in the given state.</summary>
    public static AppHost Ready(string state)
    {
        var host = new AppHost(new HostOptions { Text = Fonts.Value });
        host.Settings.SetFloat("bgMusic", 1);
        host.Settings.SetFloat("fxMusic", 1);
        host.Settings.SetInt("idMenu", state == "call" ? 0 : 2);
        host.Settings.SetInt("idSyariat", 1);
        AppRun.Start(host, new AyoSholatApp(ContentPack.Load(ContentDir())), "Materi_Scene");
        Run(host, 8 * 60);
        var c = Viewer(host);
        if (state == "call") c.Klik_Materi_Adzan_Shubuh();
        else c.Klik_List_Materi(14);
        c.Klik_Suara();
        c.Klik_Foto();
        if (state == "tutorial") c.Klik_Hint();
        Run(host, 60);
        return host;
    }

    /// <summary>Bytes allocated on this thread over <paramref name="frames"/> frames of a ready viewer.</summary>
    public static long AllocatedOver(string state, int frames)
    {
        var host = Ready(state);
        Run(host, 60);
        if (state == "tutorial") RestartTutorial(Viewer(host));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Bytes allocated by the per-frame steps of the viewer's own controllers alone, called
    /// <paramref name="frames"/> times each in a ready viewer (the rest of the frame is the host's).
    /// </summary>
    public static long ControllerUpdatesOver(string state, int frames)
    {
        var host = Ready(state);
        var controllers = host.Scenes.ActiveRoot!.Controllers;
        foreach (var c in controllers) c.Update();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            for (var k = 0; k < controllers.Count; k++) controllers[k].Update();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Run(AppHost host, int frames)
    {
        for (var i = 0; i < frames; i++) host.Frame(FrameClock.HeadlessStep);
    }

    public static string ContentDir()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "AyoSholat.slnx"))) return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("repository root with AyoSholat.slnx not found");
    }
}
