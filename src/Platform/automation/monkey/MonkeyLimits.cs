namespace AyoSholat.Platform;

/// <summary>
/// Bounds that hold after every event however long the monkey plays. They sit well above what the app
/// needs at its busiest (a back key held on a screen that starts its leaving routine on every frame held),
/// so that only a leak or a runaway reaches them.
/// </summary>
public sealed record MonkeyLimits
{
    public int Tweens { get; init; } = 400;
    public int Routines { get; init; } = 64;
    /// <summary>The sound service's three channels, and a duplicate's while it is about to go.</summary>
    public int AudioChannels { get; init; } = 8;
    /// <summary>Objects kept alive across scenes: the sound service, and a duplicate about to go.</summary>
    public int KeptAlive { get; init; } = 4;
    /// <summary>
    /// Simulated seconds a screen may stay with nothing on it that takes a tap (every button locked or
    /// none shown): an opening or a loading bar takes a few; a lock never lifted leaves a child stuck.
    /// </summary>
    public double UntappableSeconds { get; init; } = 60;
    /// <summary>The managed heap, as the runtime counts it without a collection.</summary>
    public long ManagedBytes { get; init; } = 384L << 20;
    /// <summary>The process's resident memory, read every <see cref="ProcessEvery"/> events.</summary>
    public long ProcessBytes { get; init; } = 1L << 30;
    public int ProcessEvery { get; init; } = 1000;
    /// <summary>
    /// How far the heap after a full collection may grow past its first sample: what the app keeps is the
    /// same after ten thousand events as after a million, so steady growth is a leak.
    /// </summary>
    public long LiveGrowthBytes { get; init; } = 16L << 20;
    /// <summary>Events between two full collections that sample the heap.</summary>
    public int LiveEvery { get; init; } = 10_000;
}
