using System.Numerics;
using System.Reflection;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>
/// Any registered scene of the app running in the headless host: the settings applied before the scene is
/// created, taps and drags through real hit testing by node name, time frame by frame (1/60 s), and the
/// controllers' fields read by name.
/// </summary>
public class ScreenHarness
{
    private static readonly BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected ScreenHarness(AppHost host, StringWriter errors)
    {
        Host = host;
        ErrorText = errors;
    }

    public AppHost Host { get; }
    /// <summary>What the platform reported on standard error.</summary>
    public StringWriter ErrorText { get; }
    public Node Root => Host.Scenes.ActiveRoot!;
    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>
    /// Starts scene <paramref name="scene"/> of the app on <paramref name="pack"/> (the shipped one by default),
    /// the sound service created first as the intro creates it. Music and effects are stored at full volume,
    /// then <paramref name="settings"/> runs. <paramref name="adjust"/> may change the freshly built scene before
    /// its controllers are created.
    /// </summary>
    public static ScreenHarness Start(string scene, Action<SettingsStore>? settings = null, bool android = false,
        ContentPack? pack = null, Action<Node>? adjust = null)
    {
        var (host, errors) = Launch(scene, settings, android, pack, adjust);
        return new ScreenHarness(host, errors);
    }

    /// <param name="outside">The browser and mail openers, where a test needs ones that fail; the recording ones otherwise.</param>
    protected static (AppHost, StringWriter) Launch(string scene, Action<SettingsStore>? settings, bool android,
        ContentPack? pack, Action<Node>? adjust, (IShell? Shell, IMailComposer? Mail) outside = default)
    {
        var errors = new StringWriter();
        var host = new AppHost(new HostOptions
        {
            ReportAndroid = android, ErrorOutput = errors, Text = Pack.Text, Shell = outside.Shell, Mail = outside.Mail,
        });
        host.Settings.SetFloat(SettingsKeys.BgMusic, 1f);
        host.Settings.SetFloat(SettingsKeys.FxMusic, 1f);
        settings?.Invoke(host.Settings);

        var app = new AyoSholatApp(pack ?? Pack.Shipped);
        if (adjust == null)
        {
            AppRun.Start(host, app, scene);
            return (host, errors);
        }
        app.Register(host);
        var build = app.Scenes(host).Single(s => s.Name == scene).Build;
        host.Scenes.Register(scene, () =>
        {
            var root = build();
            adjust(root);
            return root;
        });
        if (scene != app.FirstScene) host.Scenes.Bootstrap(app.BuildKeptAliveObjects()!);
        host.Start(scene);
        return (host, errors);
    }

    /// <summary>The scene names of the app on <paramref name="pack"/>, in registration order.</summary>
    public static IReadOnlyList<string> RegisteredScenes(ContentPack? pack = null) =>
        new AyoSholatApp(pack ?? Pack.Shipped).Scenes(new AppHost(new HostOptions { ErrorOutput = TextWriter.Null }))
            .Select(s => s.Name).ToList();

    // ---- time ----

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Frame(FrameClock.HeadlessStep);
    }

    /// <summary>Advances <paramref name="seconds"/> of simulated time, rounded up to whole frames.</summary>
    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds * 60 - 1e-6));

    /// <summary>Runs frames until <paramref name="seconds"/> after the start of the run.</summary>
    public void WaitUntil(double seconds) => Frames(Math.Max(0, (int)Math.Round(seconds * 60) - (int)Host.Clock.Frame));

    public double Time => Host.Clock.Time;

    // ---- taps and drags ----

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

    // ---- keys and the wheel ----

    /// <summary>One press of a key as a script writes it ("tab", "shift+tab", "escape", "m"), then a frame.</summary>
    public void Key(string name)
    {
        if (!KeyPress.TryParse(name, out var press)) throw new ArgumentException($"no key '{name}'");
        Host.Keys.Enqueue(press);
        Frames(1);
    }

    /// <summary>Presses keys one after another, a frame each.</summary>
    public void Keys(params string[] names)
    {
        foreach (var name in names) Key(name);
    }

    /// <summary>Wheel notches (positive toward the person), one a frame, with the pointer at <paramref name="at"/> (the canvas's middle).</summary>
    public void Wheel(int notches, Vector2 at = default)
    {
        for (var k = 0; k < Math.Abs(notches); k++)
        {
            Host.Keys.EnqueueWheel(Math.Sign(notches), at);
            Frames(1);
        }
    }

    /// <summary>The name of the button Enter would press now (null: none).</summary>
    public string? Focused => Host.Keys.Focus.Current?.Name;

    /// <summary>The names of the buttons Tab goes through, in its order.</summary>
    public List<string> TabOrder() => Host.Keys.Focus.Order().Select(n => n.Name).ToList();

    /// <summary>Rests the mouse on <paramref name="node"/> long enough for its hover label; returns the label's words (null: none shows).</summary>
    public string? RestMouseOn(Node node)
    {
        for (var f = 0; f < 40; f++)
        {
            Frames(1);
            Host.Pointer.UpdateHover(node.World.Center);
        }
        var tips = Host.Pointer.Tooltips;
        if (tips.Showing != node) return null;
        return ((LayeredSprite)tips.Root.Image!.Sprite!.Source).Layers.Select(l => l.Sprite.Source).OfType<TextSprite>().Single().Card.Text;
    }

    public void Drag(string name, float dx, float seconds) => Drag(Find(name), dx, seconds);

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

    // ---- looking ----

    public Node Find(string name) =>
        NodeLookup.FindActive(Host, name) ?? throw new InvalidOperationException($"no active node named '{name}' in {Scene}");

    /// <summary>A node of the scene by name, active or not.</summary>
    public Node Node(string name) => Root.Find(name) ?? throw new InvalidOperationException($"no node named '{name}' in {Scene}");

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

    /// <summary>Every controller of the scene, in tree order (the root's first).</summary>
    public IReadOnlyList<Controller> Controllers => ControllersOf(Root);

    public static List<Controller> ControllersOf(Node root)
    {
        var all = new List<Controller>();
        void Walk(Node n)
        {
            all.AddRange(n.Controllers);
            foreach (var child in n.Children) Walk(child);
        }
        Walk(root);
        return all;
    }

    /// <summary>The scene's one controller of type <typeparamref name="T"/>.</summary>
    public T Controller<T>() where T : Controller => Controllers.OfType<T>().Single();

    /// <summary>A field of the controller named <paramref name="controller"/> (its class name), public or private.</summary>
    public T Field<T>(string controller, string field)
    {
        var c = Controllers.Single(c => c.GetType().Name == controller);
        return FieldOf<T>(c, field);
    }

    public static T FieldOf<T>(object controller, string field) =>
        (T)(controller.GetType().GetField(field, Fields) ?? throw new InvalidOperationException($"{controller.GetType().Name} has no field {field}"))
            .GetValue(controller)!;

    public AudioChannel Channel(string name) => Host.Audio.Channels.First(c => c.Name == name);

    /// <summary>The audio plays and stops since the last call.</summary>
    public List<AudioEvent> TakeEvents() => Host.Audio.Events.TakeAll().ToList();

    public void ClearEvents() => Host.Audio.Events.TakeAll();

    public bool RoutineRunning(string name) => Host.Routines.Running.Any(r => r.Name == name && !r.Finished);

    public static string? SpriteOf(Node n) => n.Image?.Sprite?.Key;
}
