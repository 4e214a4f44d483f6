namespace AyoSholat;

/// <summary>
/// How long a measuring run waits for the JIT to settle before it measures: the walks of a road
/// (<see cref="Road.RoadBench"/>) and the warm-up batches before a scene's steady state (<see cref="FrameBench"/>).
/// The command line always waits in full; a check of what a run prints, not of its figures, need not wait.
/// </summary>
public sealed record BenchLimits(int MaxWalks, int MaxWarmBatches)
{
    /// <summary>Up to 40 walks of a road, and up to 40 warm-up batches (10 s) before a steady state.</summary>
    public static readonly BenchLimits Full = new(MaxWalks: 40, MaxWarmBatches: 40);

    /// <summary>One walk, no warm-up: the run's shape without its settled figures.</summary>
    public static readonly BenchLimits NoWait = new(MaxWalks: 1, MaxWarmBatches: 0);
}
