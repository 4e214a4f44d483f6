
namespace AyoSholat.Platform;

/// <summary>Runs the routines of all live controllers, once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    // Waits are compared with this much slack so that 0.5 s at 60 frames a second is exactly 30 frames.
    private const double Slack = 1e-6;

    private readonly List<Routine> _running = new();
    private readonly ErrorLog _errors;
    private readonly FrameClock _clock;

    public RoutineRunner(ErrorLog errors, FrameClock clock)
    {
        _errors = errors;
        _clock = clock;
    }

    public IReadOnlyList<Routine> Running => _running;

    /// <summary>Starts a routine: its first step runs now, inside this call.</summary>
    public Routine Start(Routine routine, Controller? owner)
    {
        routine.Owner = owner;
        routine.LastStepFrame = _clock.Frame;
        // Listed before its first step, so that the step can stop it (by name or with all of its
        // controller's) and routines it starts come after it.
        _running.Add(routine);
        if (!RunStep(routine)) routine.Finished = true;
        return routine;
    }

    public void Step()
    {
        var now = _clock.Time;
        var frame = _clock.Frame;
        // Index loop: a step may start or stop routines.
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Finished || r.LastStepFrame == frame || now + Slack < r.ResumeAt) continue;
            r.LastStepFrame = frame;
            if (!RunStep(r)) r.Finished = true;
        }
        _running.RemoveAll(static r => r.Finished);
    }

    private bool RunStep(Routine r)
    {
        try
        {
            return r.Step(_clock.Time);
        }
        catch (Exception e)
        {
            _errors.Report($"routine {r.Name}", e);
            r.Finished = true;
            return false;
        }
    }

    public void Stop(Controller owner, string name)
    {
        foreach (var r in _running)
            if (r.Owner == owner && r.Name == name) r.Finished = true;
    }

    public void Stop(Routine routine) => routine.Finished = true;

    public void StopAll(Controller owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Finished = true;
    }

    /// <summary>Ends every routine whose owner is not kept alive (the scene has ended).</summary>
    public void EndScene()
    {
        foreach (var r in _running)
            if (r.Owner?.Node is not { KeepAlive: true }) r.Finished = true;
        _running.RemoveAll(static r => r.Finished);
    }
}
