
namespace AyoSholat.Platform;

/// <summary>
/// A screen's logic, attached to a node. The platform creates it when its scene loads (<see cref="Awake"/>),
/// starts it once before the scene's first frame (<see cref="Start"/>) and steps it every frame
/// (<see cref="Update"/>). Its routines end with its scene.
/// </summary>
public abstract class Controller
{
    private readonly Dictionary<string, Func<IEnumerator<float>>> _namedRoutines = new();
    private AppHost? _host;

    public Node Node { get; internal set; } = null!;

    /// <summary>The host this controller runs in; set when its scene activates.</summary>
    protected AppHost Host => _host ?? throw new InvalidOperationException($"{GetType().Name} is not running in a host");
    internal void Attach(AppHost host) => _host = host;
    internal bool Ended { get; set; }

    protected TweenEngine Tweens => Host.Tweens;
    protected SceneManager Scenes => Host.Scenes;

    /// <summary>Creation step, when the scene is loaded.</summary>
    public virtual void Awake() { }
    /// <summary>Start-up, once before the scene's first frame.</summary>
    public virtual void Start() { }
    /// <summary>Per-frame step.</summary>
    public virtual void Update() { }
    /// <summary>
    /// Late per-frame step, after this frame's tweens, scroll controls and animators have moved: what it
    /// measures is where things are drawn, and a tween it plays first advances in the next frame, before
    /// the next late step could replace it.
    /// </summary>
    public virtual void LateUpdate() { }

    /// <summary>The screen's main button, where the keyboard's focus starts (null: the first button in reading order).</summary>
    public virtual Node? FocusStart => null;

    /// <summary>A key that no shown button answers (M, S, an arrow): true when this controller has used it.</summary>
    public virtual bool OnKey(KeyPress key) => false;

    /// <summary>Makes a routine startable by its name.</summary>
    protected void RegisterRoutine(string name, Func<IEnumerator<float>> body) => _namedRoutines[name] = body;

    /// <summary>Starts the routine registered under <paramref name="name"/>; its first step runs now.</summary>
    protected Routine StartRoutine(string name)
    {
        if (!_namedRoutines.TryGetValue(name, out var body))
            throw new InvalidOperationException($"{GetType().Name} has no routine named '{name}'");
        return Host.Routines.Start(new Routine(name, body()), this);
    }

    /// <summary>Starts a routine given as an object.</summary>
    protected Routine StartRoutine(Routine routine) => Host.Routines.Start(routine, this);

    protected void StopRoutine(string name) => Host.Routines.Stop(this, name);
    protected void StopAllRoutines() => Host.Routines.StopAll(this);
}
