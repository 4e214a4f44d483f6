namespace AyoSholat.Platform;

/// <summary>
/// What the app can ask of the input and the device, above all the back key. On Android the back key is
/// answered on every frame it is held; on the desktop Escape is answered once for each press. Either way a
/// press starts on its first answered frame (<see cref="BackStarted"/>), and a press that closed something
/// (a dialog, a popup) is used up (<see cref="BackConsumed"/>): the screen's own back action waits for the
/// next press, so one press never closes a popup and leaves the screen behind it as well.
/// </summary>
public sealed class InputState
{
    private bool _answeredLastFrame;

    /// <summary>Whether the app runs on Android (false on the desktop unless asked for).</summary>
    public bool IsAndroid { get; set; }
    /// <summary>Set by the backend each frame: the back key (Escape) is down.</summary>
    public bool BackKeyDown { get; set; }
    /// <summary>Set by an automation script ("back down" / "back up").</summary>
    public bool BackHeldByScript { get; set; }
    /// <summary>A press of Escape was heard this frame (one quicker than a frame too).</summary>
    public bool BackPressedThisFrame { get; internal set; }
    /// <summary>Whether the back key is down in this frame.</summary>
    public bool BackHeld => BackKeyDown || BackHeldByScript || BackPressedThisFrame;

    /// <summary>Whether the back key is answered in this frame: held, on Android; pressed now, on the desktop.</summary>
    public bool BackAnswered => IsAndroid ? BackHeld : BackPressedThisFrame;
    /// <summary>This frame is the first answered one of a press.</summary>
    public bool BackStarted { get; private set; }
    /// <summary>This press has closed something already; nothing more answers it.</summary>
    public bool BackConsumed { get; private set; }

    /// <summary>What was open is closed by this press: the rest of the press does nothing more.</summary>
    public void ConsumeBack() => BackConsumed = true;

    /// <summary>Once a frame, after the input is read and before the controllers' steps.</summary>
    internal void StepBack()
    {
        var answered = BackAnswered;
        BackStarted = answered && (!IsAndroid || !_answeredLastFrame);
        if (BackStarted || !answered) BackConsumed = false;
        _answeredLastFrame = answered;
    }
}
