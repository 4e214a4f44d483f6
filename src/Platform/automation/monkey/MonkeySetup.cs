namespace AyoSholat.Platform;

/// <summary>How a monkey run is set up.</summary>
public sealed record MonkeySetup(ulong Seed, string SettingsPath)
{
    public MonkeyLimits Limits { get; init; } = new();
    /// <summary>The text measurer the scenes lay out their texts with, as in the app.</summary>
    public ITextMeasurer? Text { get; init; }
    /// <summary>The scene of the first start; null for the app's first scene.</summary>
    public string? StartScene { get; init; }
    /// <summary>Where every event is written as it is played, with its number, scene and frame; null for nowhere.</summary>
    public TextWriter? Log { get; init; }
    /// <summary>Set from outside (a signal) to end the run after the event being played.</summary>
    public CancellationToken Stop { get; init; }
}
