namespace AyoSholat.Platform;

/// <summary>What the app can ask of the input and the device.</summary>
public sealed class InputState
{
    /// <summary>Whether the app runs on Android (false on the desktop unless asked for).</summary>
    public bool IsAndroid { get; set; }
    /// <summary>Set by the backend each frame: the back key (Escape) is down.</summary>
    public bool BackKeyDown { get; set; }
    /// <summary>Set by an automation script ("back down" / "back up").</summary>
    public bool BackHeldByScript { get; set; }
    /// <summary>Whether the back key is down in this frame.</summary>
    public bool BackHeld => BackKeyDown || BackHeldByScript;
}
