namespace AyoSholat.Platform;

/// <summary>
/// The platform around the app: clock, scenes, tweens, routines, settings, audio, input and shell, and the
/// frame that drives them. One frame, always in this order:
/// 1. input: queued presses, moves and releases become taps and drags; then keys and the wheel;
/// 2. per-frame steps of the live controllers (kept-alive ones first);
/// 3. routines whose wait has run out take their next step;
/// 4. tweens advance by the frame's duration, then scroll controls and animators;
/// 4b. late per-frame steps of the live controllers;
/// 5. queued destruction, then a requested scene load takes effect;
/// (6. the backend draws.)
/// </summary>
public sealed class AppHost
{
    [ThreadStatic] private static AppHost? _current;

    public AppHost(HostOptions options)
    {
        Options = options;
        Errors = new ErrorLog(options.ErrorOutput);
        Clock = new FrameClock();
        Tweens = new TweenEngine(Errors, () => Clock.Frame);
        Routines = new RoutineRunner(Errors, Clock);
        Scenes = new SceneManager(this) { PrepareOnWorkers = options.PrepareScenesOnWorkers };
        Settings = new SettingsStore(options.SettingsPath, options.ErrorOutput);
        Audio = new AudioSystem(options.Audio ?? new SilentAudioBackend());
        Input = new InputState { IsAndroid = options.ReportAndroid };
        Pointer = new PointerRouter(this);
        Keys = new KeyboardRouter(this);
        Shell = options.Shell ?? new RecordingShell(options.ErrorOutput);
        Clipboard = options.Clipboard ?? new RecordingClipboard();
        Mail = options.Mail ?? new RecordingMailComposer();
        Notice = new NoticeLine(this);
        _text = options.Text;
        _current = this;
    }

    /// <summary>The host running on this thread (the app's shared services reach it through this).</summary>
    public static AppHost? Current => _current;

    public HostOptions Options { get; }
    public ErrorLog Errors { get; }
    public FrameClock Clock { get; }
    public TweenEngine Tweens { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public SettingsStore Settings { get; }
    public AudioSystem Audio { get; }
    public InputState Input { get; }
    public PointerRouter Pointer { get; }
    public KeyboardRouter Keys { get; }
    public IShell Shell { get; }
    public IClipboard Clipboard { get; }
    public IMailComposer Mail { get; }
    /// <summary>The short line above every screen that says something outside the app could not be done.</summary>
    public NoticeLine Notice { get; }

    /// <summary>Measures text as the text cards lay it out (the window and the headless host are given the same one).</summary>
    public ITextMeasurer Text => _text ?? throw new InvalidOperationException("this host was started without a text measurer (HostOptions.Text)");

    private readonly ITextMeasurer? _text;
    /// <summary>A tree drawn above every scene (the share sheet); null when none shows.</summary>
    public Node? Overlay { get; set; }
    /// <summary>What a share shows on the desktop, drawn by the app; with none, a share only copies its text.</summary>
    public IShareSheet? ShareSheet { get; set; }
    public bool QuitRequested { get; private set; }

    private readonly Dictionary<Type, object> _shared = new();

    /// <summary>A class-wide shared object of this run (a service's single instance); null until set.</summary>
    public T? GetShared<T>() where T : class => _shared.TryGetValue(typeof(T), out var o) ? (T)o : null;
    public void SetShared<T>(T value) where T : class => _shared[typeof(T)] = value;

    /// <summary>Ends the app after this frame. Settings are already on disk.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Builds and starts the first scene.</summary>
    public void Start(string firstScene)
    {
        _current = this;
        Scenes.Start(firstScene);
    }

    private double _sinceAttention;
    private Node? _attendedScene;

    /// <summary>
    /// Whether the looping ambient animations (animators) are resting: nobody has touched the app for
    /// <see cref="HostOptions.AmbientRestSeconds"/>. They hold still where they are, so a window left alone
    /// stops drawing, and go on from there at the next input.
    /// </summary>
    public bool AmbientResting => Options.AmbientRestSeconds > 0 && _sinceAttention >= Options.AmbientRestSeconds;

    /// <summary>Seconds since someone last used the app, or since its screen opened if that was later.</summary>
    public double SecondsSinceAttention => _sinceAttention;

    /// <summary>Someone used the app (a press, a move of the mouse, a key): ambient animations wake up.</summary>
    public void NoteAttention() => _sinceAttention = 0;

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (steps 1 to 5).</summary>
    public void Frame(float dt)
    {
        _current = this;
        Clock.Tick(dt);
        if (Scenes.ActiveRoot != _attendedScene)
        {
            // A new screen plays its ambient animations afresh.
            _attendedScene = Scenes.ActiveRoot;
            _sinceAttention = 0;
        }
        _sinceAttention += dt;
        Pointer.Dispatch(dt);
        Keys.Dispatch();
        StepControllers(late: false);
        Routines.Step();
        Tweens.Advance(dt);
        StepScrollsAndAnimators(dt);
        StepControllers(late: true);
        Notice.Step();
        Audio.Backend.Update(dt);
        Scenes.EndOfFrame();
    }

    private void StepControllers(bool late)
    {
        var controllers = Scenes.ControllersInOrder();
        for (var i = 0; i < controllers.Count; i++)
        {
            var c = controllers[i];
            if (c.Ended) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e)
            {
                Errors.Report($"{c.GetType().Name} {(late ? "late per-frame step" : "per-frame step")}", e);
            }
        }
    }

    private void StepScrollsAndAnimators(float dt)
    {
        var ambient = AmbientResting ? 0f : dt;
        if (Scenes.ActiveRoot is { } root) Step(root, dt, ambient);
        var kept = Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) Step(kept[i], dt, ambient);
        if (Overlay is { } overlay) Step(overlay, dt, ambient);
    }

    private void Step(Node node, float dt, float ambient)
    {
        if (!node.ActiveSelf) return;
        node.Animator?.Advance(ambient);
        if (node.Scroll is { } scroll)
        {
            try
            {
                scroll.Step(dt);
            }
            catch (Exception e)
            {
                Errors.Report("scroll", e);
            }
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Step(children[i], dt, ambient);
    }
}

public sealed class HostOptions
{
    /// <summary>The settings file; null keeps settings in memory.</summary>
    public string? SettingsPath { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IShell? Shell { get; init; }
    public IClipboard? Clipboard { get; init; }
    public IMailComposer? Mail { get; init; }
    /// <summary>The text measurer of the fonts the cards are drawn with; scenes that cut text into pages need it.</summary>
    public ITextMeasurer? Text { get; init; }
    /// <summary>Report Android, so that the back key is answered.</summary>
    public bool ReportAndroid { get; init; }
    public bool PrepareScenesOnWorkers { get; init; }
    /// <summary>Seconds without input after which ambient animations rest (0: they never do).</summary>
    public float AmbientRestSeconds { get; init; }
    public TextWriter? ErrorOutput { get; init; }
}
