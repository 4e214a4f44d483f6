namespace AyoSholat.Platform;

/// <summary>Runs frames for a script: the headless host on its fixed clock, or a real window.</summary>
public interface IFrameDriver
{
    AppHost Host { get; }
    /// <summary>Runs one frame; false once the app has ended (window closed, quit).</summary>
    bool RunFrame();
    /// <summary>Seconds one frame advances (1/60 headless; measured in a window).</summary>
    float LastFrameSeconds { get; }
    /// <summary>Saves the last drawn frame as PNG: null once saved, else the problem in a few words.</summary>
    string? Screenshot(string path);
}

/// <summary>The headless driver: exactly 1/60 s a frame, nothing drawn.</summary>
public sealed class HeadlessDriver : IFrameDriver
{
    public HeadlessDriver(AppHost host) => Host = host;

    public AppHost Host { get; }
    public float LastFrameSeconds => FrameClock.HeadlessStep;

    public bool RunFrame()
    {
        if (Host.QuitRequested) return false;
        Host.Frame(FrameClock.HeadlessStep);
        return !Host.QuitRequested;
    }

    public string? Screenshot(string path) => "screenshots need a window (run without --headless)";
}
