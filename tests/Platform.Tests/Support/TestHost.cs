using System.Numerics;

namespace AyoSholat.Platform.Tests.Support;

/// <summary>A headless host of the test's own (the current host is per thread), with errors captured.</summary>
public sealed class TestHost
{
    public TestHost(string? settingsPath = null, bool android = false, bool workers = false, float ambientRest = 0)
    {
        Host = new AppHost(new HostOptions
        {
            SettingsPath = settingsPath,
            ErrorOutput = Errors,
            ReportAndroid = android,
            PrepareScenesOnWorkers = workers,
            AmbientRestSeconds = ambientRest,
        });
    }

    public AppHost Host { get; }
    public StringWriter Errors { get; } = new();
    public string[] ErrorLines => Errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    public long Frame => Host.Clock.Frame;
    public string Active => Host.Scenes.ActiveSceneName;

    /// <summary>Registers a scene made of a canvas root with <paramref name="build"/> filling it in.</summary>
    public TestHost Scene(string name, Action<Node>? build = null)
    {
        Host.Scenes.Register(name, () =>
        {
            var root = new Node(name, 1920, 1080);
            build?.Invoke(root);
            return root;
        });
        return this;
    }

    /// <summary>A scene whose root carries the given controller, built anew on each load.</summary>
    public TestHost Scene(string name, Func<Controller> controller) =>
        Scene(name, root => root.Controllers.Add(controller()));

    public void Start(string name) => Host.Start(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Frame(FrameClock.HeadlessStep);
    }

    /// <summary>Press, then release one frame later, at a canvas point.</summary>
    public void Tap(Vector2 at)
    {
        Host.Pointer.Enqueue(PointerPhase.Down, at);
        Step();
        Host.Pointer.Enqueue(PointerPhase.Up, at);
        Step();
    }

    public void Tap(Node node) => Tap(node.World.Center);
}
