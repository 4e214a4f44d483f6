using System.Numerics;
using System.Reflection;
using AyoSholat.App.Core;
using AyoSholat.App.Scenes.Materi;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Viewer;

/// <summary>
/// The lesson viewer running in the headless host with the shipped content pack: settings applied before
/// the scene starts, taps through real hit testing, time frame by frame (1/60 s), and the controller's
/// state read by field name.
/// </summary>
internal sealed class Viewer
{
    public const float D = 0.5f, S = 1.5f; // the pack's durasi_animasi and switch_animasi for the viewer
    /// <summary>From the start until the prayer lesson's opening sequence has fully played (d + 12 d).</summary>
    public const float Opening = D + 12 * D;

    private static readonly BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private Viewer(AppHost host, StringWriter errors)
    {
        Host = host;
        ErrorText = errors;
    }

    public AppHost Host { get; }
    public StringWriter ErrorText { get; }
    public Node Root => Host.Scenes.ActiveRoot!;
    public Materi_Controller C => Root.Controllers.OfType<Materi_Controller>().Single();
    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>
    /// Starts "Materi_Scene" with the given stored settings (null leaves a key absent). <paramref name="adjust"/>
    /// may change the freshly built scene before its controllers are created.
    /// </summary>
    public static Viewer Start(int? idMenu = 1, int? idSyariat = 1, int? idAdzan = null, bool android = false,
        float bgMusic = 1f, Action<Materi_Controller>? adjust = null)
    {
        var errors = new StringWriter();
        var host = new AppHost(new HostOptions { ReportAndroid = android, ErrorOutput = errors, Text = Pack.Text });
        var s = host.Settings;
        s.SetFloat(SettingsKeys.BgMusic, bgMusic);
        s.SetFloat(SettingsKeys.FxMusic, 1f);
        if (idMenu is { } m) s.SetInt(SettingsKeys.IdMenu, m);
        if (idSyariat is { } t) s.SetInt(SettingsKeys.IdSyariat, t);
        if (idAdzan is { } a) s.SetInt(SettingsKeys.IdAdzan, a);

        var app = new AyoSholatApp(Pack.Shipped);
        if (adjust == null)
        {
            AppRun.Start(host, app, SceneNames.Materi);
        }
        else
        {
            app.Register(host);
            host.Scenes.Register(SceneNames.Materi, () =>
            {
                var root = MateriScene.Build(Pack.Shipped, Pack.Text);
                adjust(root.Controllers.OfType<Materi_Controller>().Single());
                return root;
            });
            host.Scenes.Bootstrap(app.BuildKeptAliveObjects()!);
            host.Start(SceneNames.Materi);
        }
        return new Viewer(host, errors);
    }

    // ---- time ----

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Frame(FrameClock.HeadlessStep);
    }

    /// <summary>Advances <paramref name="seconds"/> of simulated time, rounded up to whole frames.</summary>
    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds * 60 - 1e-6));

    /// <summary>Runs frames until <paramref name="seconds"/> after the start of the scene.</summary>
    public void WaitUntil(double seconds) => Frames(Math.Max(0, (int)Math.Round(seconds * 60) - (int)Host.Clock.Frame));

    public double Time => Host.Clock.Time;

    // ---- taps ----

    /// <summary>Press and release one frame later at the centre of the active node named <paramref name="name"/>.</summary>
    public void Tap(string name) => TapAt(Find(name).World.Center);

    public void Tap(Node node) => TapAt(node.World.Center);

    public void TapAt(Vector2 at)
    {
        Host.Pointer.Enqueue(PointerPhase.Down, at);
        Frames(1);
        Host.Pointer.Enqueue(PointerPhase.Up, at);
        Frames(1);
    }

    /// <summary>Presses <paramref name="node"/>, moves <paramref name="dx"/> over <paramref name="seconds"/> and releases.</summary>
    public void Drag(Node node, float dx, float seconds)
    {
        var from = node.World.Center;
        Host.Pointer.Enqueue(PointerPhase.Down, from);
        Frames(1);
        var steps = Math.Max(1, (int)Math.Ceiling(seconds * 60 - 1e-6));
        for (var k = 1; k <= steps; k++)
        {
            Host.Pointer.Enqueue(PointerPhase.Move, from + new Vector2(dx * k / steps, 0));
            Frames(1);
        }
        Host.Pointer.Enqueue(PointerPhase.Up, from + new Vector2(dx, 0));
        Frames(1);
    }

    /// <summary>Taps the shown button of step <paramref name="step"/> (the first on the page showing).</summary>
    public void TapStep(int step) => Tap(StepButton(step));

    /// <summary>Pages the step list forward until step <paramref name="step"/> shows, then taps it.</summary>
    public void PickStep(int step)
    {
        for (var page = 0; page < 8; page++)
        {
            if (Shown(Root).Any(n => n.Button?.OnTap?.Label == $"Klik_List_Materi({step})"))
            {
                TapStep(step);
                return;
            }
            Tap("btn_next_list");
            Wait(0.5);
        }
        throw new InvalidOperationException($"step {step} is on no page of the list");
    }

    public Node StepButton(int step) =>
        Shown(Root).FirstOrDefault(n => n.Button?.OnTap?.Label == $"Klik_List_Materi({step})")
        ?? throw new InvalidOperationException($"no shown button for step {step}");

    // ---- looking ----

    public Node Find(string name) =>
        NodeLookup.FindActive(Host, name) ?? throw new InvalidOperationException($"no active node named '{name}'");

    /// <summary>A node of the scene by name, active or not.</summary>
    public Node Node(string name) => Root.Find(name) ?? throw new InvalidOperationException($"no node named '{name}'");

    /// <summary>Nodes that are drawn: active up the tree and not shrunk to nothing.</summary>
    public static IEnumerable<Node> Shown(Node node)
    {
        if (!node.ActiveSelf) yield break;
        if (node.World.Size is { X: not 0, Y: not 0 }) yield return node;
        foreach (var child in node.Children)
            foreach (var n in Shown(child))
                yield return n;
    }

    public bool IsShown(Node node) => node.ActiveInHierarchy && node.World.Size is { X: not 0, Y: not 0 };

    public T Get<T>(string field) => (T)typeof(Materi_Controller).GetField(field, Fields)!.GetValue(C)!;

    public AudioChannel Channel(string name) => Host.Audio.Channels.First(c => c.Name == name);

    /// <summary>The audio plays and stops since the last call.</summary>
    public List<AudioEvent> TakeEvents() => Host.Audio.Events.TakeAll().ToList();

    public void ClearEvents() => Host.Audio.Events.TakeAll();

    public bool RoutineRunning(string name) => Host.Routines.Running.Any(r => r.Name == name && !r.Finished);

    public static string? SpriteOf(Node n) => n.Image?.Sprite?.Key;
}
