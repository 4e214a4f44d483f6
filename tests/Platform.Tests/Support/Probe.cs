/*
 * Forwards the controller's life-cycle overrides to delegates that a test assigns, and opens the
 * inherited host and routine calls to them. Each delegate receives the probe itself, so it can
 * reach those calls without capturing a variable.
 */
namespace AyoSholat.Platform.Tests.Support;

/// <summary>A controller whose steps are supplied by the test, with its protected services opened up.</summary>
public sealed class Probe : Controller
{
    public Action<Probe>? Awoken;
    public Action<Probe>? Started;
    public Action<Probe>? Stepped;
    public Action<Probe>? LateStepped;
    public int Updates;

    public override void Awake() => Awoken?.Invoke(this);
    public override void Start() => Started?.Invoke(this);

    public override void Update()
    {
        // Counted before the delegate runs, so the delegate sees the current update included.
        Updates++;
        Stepped?.Invoke(this);
    }

    public override void LateUpdate() => LateStepped?.Invoke(this);

    public AppHost App => Host;
    public void Register(string name, Func<IEnumerator<float>> body) => RegisterRoutine(name, body);
    public Routine Run(string name) => StartRoutine(name);
    public Routine Run(Routine routine) => StartRoutine(routine);
    public void Stop(string name) => StopRoutine(name);
    public void StopAll() => StopAllRoutines();
}
