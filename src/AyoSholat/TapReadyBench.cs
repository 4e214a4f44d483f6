using System.Globalization;
using AyoSholat.App;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>
/// `--bench --tap-ready`: for every screen that has buttons, headless on the fixed clock, the time from the
/// screen's first frame until a tap on any of its buttons is taken: the frame from which on every button the
/// screen shows once its opening is over (at <see cref="SettleSeconds"/>) lies under the finger at its
/// own centre, catches taps and acts. Also the two ways into a lesson, from the tap that chooses a tradition
/// (or from the loading screen's first frame) until the viewer takes every tap.
/// </summary>
public static class TapReadyBench
{
    public const double SettleSeconds = 12;

    private static readonly (string Label, string Scene, int Lesson, int Tradition)[] Screens =
    {
        ("home", "Home_Scene", 1, 1),
        ("lesson menu", "Menu_Scene", 1, 1),
        ("tradition chooser", "Syariat_Scene", 1, 1),
        ("dalil", "Dalil_Scene", 1, 1),
        ("viewer, call to prayer", "Materi_Scene", 0, 1),
        ("viewer, Subuh NU", "Materi_Scene", 1, 1),
        ("viewer, Isya MD", "Materi_Scene", 5, 2),
    };

    public static int Run(AyoSholatApp app, AppText text, LaunchOptions o, TextWriter output, TextWriter errors)
    {
        var names = app.Content.Tuning.Scenes;
        output.WriteLine("tap-ready, headless: seconds from a screen's first frame until every button it settles with takes a tap");
        foreach (var (label, scene, lesson, tradition) in Screens)
        {
            var host = Start(app, text, o, scene, lesson, tradition, errors);
            output.WriteLine(Row(label, Ready(host)));
        }

        // A lesson reached from the chooser: the tap on NU once it is taken, then the bar, then the viewer.
        var chooser = Start(app, text, o, names.Syariat, 1, 1, errors);
        Ready(chooser);
        var viewer = TapAndFollow(chooser, "btn_nu", names.Materi);
        output.WriteLine(Row("chooser tap to viewer", viewer));
        var loading = Start(app, text, o, names.Loading, 2, 1, errors);
        output.WriteLine(Row("loading screen to viewer", Follow(loading, names.Materi)));
        return 0;
    }

    private static string Row(string label, (double Seconds, string Last) ready) =>
        string.Create(CultureInfo.InvariantCulture, $"  {label,-26} {ready.Seconds,6:0.00} s   last to take taps: {ready.Last}");

    private static AppHost Start(AyoSholatApp app, AppText text, LaunchOptions o, string scene, int lesson, int tradition, TextWriter errors)
    {
        var host = new AppHost(new HostOptions { SettingsPath = null, ReportAndroid = o.Android, ErrorOutput = errors, Text = text.Layout });
        host.Settings.SetInt(SettingsKeys.IdMenu, lesson);
        host.Settings.SetInt(SettingsKeys.IdSyariat, tradition);
        AppRun.Start(host, app, scene);
        return host;
    }

    /// <summary>
    /// The seconds from now (the active screen's next frame, its first) until it takes every tap: a button
    /// counts as taken once it acts on a tap at its centre and shows at least half its settled width, so that
    /// a button still a speck in its pop does not count as one a child could aim at.
    /// </summary>
    private static (double Seconds, string Last) Ready(AppHost host)
    {
        var root = host.Scenes.ActiveRoot!;
        var first = host.Clock.Frame + 1;
        var seen = new Dictionary<Node, List<(long Frame, bool Takes, float Width)>>();
        var frames = (int)(SettleSeconds * 60);
        for (var f = 0; f < frames && host.Scenes.ActiveRoot == root; f++)
        {
            host.Frame(FrameClock.HeadlessStep);
            foreach (var button in Buttons(root))
            {
                if (!seen.TryGetValue(button, out var history)) seen[button] = history = new();
                history.Add((host.Clock.Frame, Takes(host, button), MathF.Abs(button.World.Size.X)));
            }
        }
        var settled = Buttons(root).Where(b => Takes(host, b)).ToList();
        if (settled.Count == 0) return (double.NaN, "");
        var (last, name) = (first - 1, "");
        foreach (var button in settled)
        {
            var width = MathF.Abs(button.World.Size.X);
            foreach (var (frame, takes, w) in seen[button])
                if ((!takes || w < width / 2) && frame >= last) (last, name) = (frame, button.Name);
        }
        return ((last + 1 - first) / 60.0, name);
    }

    /// <summary>Taps <paramref name="button"/> once it is taken, then how long from the tap until <paramref name="scene"/> takes every tap.</summary>
    private static (double, string) TapAndFollow(AppHost host, string button, string scene)
    {
        var node = host.Scenes.ActiveRoot!.Find(button)!;
        host.Pointer.Enqueue(PointerPhase.Down, node.World.Center);
        host.Frame(FrameClock.HeadlessStep);
        var tapped = host.Clock.Frame;
        host.Pointer.Enqueue(PointerPhase.Up, node.World.Center);
        var took = (host.Clock.Frame - tapped) / 60.0;
        var (seconds, last) = Follow(host, scene);
        return (took + seconds, last);
    }

    /// <summary>Runs until <paramref name="scene"/> has replaced the screen: the time until then plus its own time to take every tap.</summary>
    private static (double, string) Follow(AppHost host, string scene)
    {
        var start = host.Clock.Frame;
        for (var f = 0; f < 60 * 60 && host.Scenes.ActiveSceneName != scene; f++) host.Frame(FrameClock.HeadlessStep);
        var took = (host.Clock.Frame - start) / 60.0;
        var (seconds, last) = Ready(host);
        return (took + seconds, last);
    }

    private static IEnumerable<Node> Buttons(Node root)
    {
        var stack = new Stack<Node>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            if (!n.ActiveInHierarchy) continue;
            if (n.Button != null) yield return n;
            foreach (var c in n.Children) stack.Push(c);
        }
    }

    private static bool Takes(AppHost host, Node button) =>
        button.Button is { Interactable: true, OnTap: not null } && button.Image is { CatchesTaps: true } &&
        button.World.Size is { X: not 0, Y: not 0 } && host.Pointer.HitTest(button.World.Center) == button;
}
