using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>
/// A headless host of the test's own (the sound service's instance is per host), whose first scene holds
/// the sound service, as the intro does.
/// </summary>
public sealed class AppTestHost
{
    public const string First = "Tavenor_Scene";

    public AppTestHost(bool android = false, Action<SettingsStore>? stored = null)
    {
        Host = new AppHost(new HostOptions { ErrorOutput = Errors, ReportAndroid = android, Text = Content.Pack.Text });
        stored?.Invoke(Host.Settings);
        Scene(First, root => root.Add(SoundServiceNode.Build(Host.Audio)));
    }

    public AppHost Host { get; }
    public StringWriter Errors { get; } = new();
    public Sound_Controller Sound => Sound_Controller.instance!;
    public AudioChannel Bg => Sound.source_bg;
    public AudioChannel Fx => Sound.source_fx;
    public AudioChannel Belajar => Sound.source_belajar;

    public AppTestHost Scene(string name, Action<Node>? build = null)
    {
        Host.Scenes.Register(name, () =>
        {
            var root = new Node(name, 1920, 1080);
            build?.Invoke(root);
            return root;
        });
        return this;
    }

    public AppTestHost Scene(string name, Func<Controller> controller) => Scene(name, root => root.Controllers.Add(controller()));

    public void Start() => Host.Start(First);

    /// <summary>Registers scene <paramref name="name"/>, built by <paramref name="build"/>, starts the host and shows that scene.</summary>
    public AppTestHost Show(string name, Action<Node> build)
    {
        Scene(name, build);
        Start();
        Load(name);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Frame(FrameClock.HeadlessStep);
    }

    /// <summary>Loads a scene the ordinary way: it takes over at the end of the next frame.</summary>
    public void Load(string name)
    {
        Host.Scenes.Load(name);
        Step();
    }

    public void Tap(Node node)
    {
        Host.Pointer.Enqueue(PointerPhase.Down, node.World.Center);
        Step();
        Host.Pointer.Enqueue(PointerPhase.Up, node.World.Center);
        Step();
    }

    public static Vector2 Centre(Node node) => node.World.Center;
}
