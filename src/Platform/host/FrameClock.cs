namespace AyoSholat.Platform;

/// <summary>
/// Frame count and time. The headless host steps exactly 1/60 s a frame; a window steps real time.
/// With fixed steps the time is the frame count over 60 (in double), so long runs do not drift.
/// </summary>
public sealed class FrameClock
{
    public const float HeadlessStep = 1f / 60f;
    private bool _fixedSteps = true;

    public long Frame { get; private set; }
    public double Time { get; private set; }
    /// <summary>Duration of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public void Tick(float dt)
    {
        Frame++;
        DeltaTime = dt;
        _fixedSteps &= dt == HeadlessStep;
        Time = _fixedSteps ? Frame / 60.0 : Time + dt;
    }
}
