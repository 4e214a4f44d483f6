
namespace AyoSholat.Platform;

/// <summary>
/// A timed routine: steps separated by waits. The body yields the wait, in seconds, after each step.
/// Its first step runs inside the call that starts it; each later step runs in the first frame after its
/// wait has run out.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<float> _body;

    public Routine(string name, IEnumerator<float> body)
    {
        Name = name;
        _body = body;
    }

    public Routine(string name, IEnumerable<float> body) : this(name, body.GetEnumerator()) { }

    public string Name { get; }
    public Controller? Owner { get; internal set; }
    public bool Finished { get; internal set; }
    internal double ResumeAt;
    internal long LastStepFrame;

    /// <summary>Runs one step; false when the routine has ended.</summary>
    internal bool Step(double now)
    {
        if (!_body.MoveNext())
        {
            Finished = true;
            return false;
        }
        ResumeAt = now + Math.Max(0f, _body.Current);
        return true;
    }
}
