using AyoSholat.Platform;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench;

/// <summary>
/// Cost of one frame of the tween engine per active tween: each benchmark advances every live tween once and
/// is divided by their number, so the figure reads as nanoseconds per tween per frame (target: 15 ns). The
/// shuffled case starts the tweens in an order unrelated to the order their nodes were made in (as a real
/// scene's tweens are), so each step reaches for a node elsewhere in memory: what the cache costs.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    private const float Dt = 1f / 60f;
    private const float Forever = 1e9f; // outlasts any run, so the count stays constant
    private long _frame;
    private TweenEngine _small = null!, _large = null!, _shuffled = null!;

    [GlobalSetup]
    public void Setup()
    {
        _small = Build(1_000);
        _large = Build(64_000);
        _shuffled = Build(64_000, shuffled: true);
    }

    private TweenEngine Build(int count, bool shuffled = false)
    {
        var engine = new TweenEngine(new ErrorLog(TextWriter.Null), () => _frame);
        var nodes = TweenField.Pictures(count);
        if (shuffled) new Random(26).Shuffle(nodes);
        TweenField.PlayAll(engine, nodes, Forever);
        _frame++;
        engine.Advance(Dt); // first advance out of the way
        return engine;
    }

    [Benchmark(OperationsPerInvoke = 1_000)]
    public void Frame_1000_tweens()
    {
        _frame++;
        _small.Advance(Dt);
    }

    [Benchmark(OperationsPerInvoke = 64_000)]
    public void Frame_64000_tweens()
    {
        _frame++;
        _large.Advance(Dt);
    }

    [Benchmark(OperationsPerInvoke = 64_000)]
    public void Frame_64000_tweens_shuffled()
    {
        _frame++;
        _shuffled.Advance(Dt);
    }
}
