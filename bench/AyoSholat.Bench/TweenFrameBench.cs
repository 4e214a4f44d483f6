using AyoSholat.Platform;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench;

/// <summary>
/// Cost of one frame of the tween engine per active tween: each benchmark advances every live tween once and
/// is divided by their number, so the figure reads as nanoseconds per tween per frame (target: 15 ns).
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    private const float Dt = 1f / 60f;
    private const float Forever = 1e9f; // outlasts any run, so the count stays constant
    private long _frame;
    private TweenEngine _small = null!, _large = null!;

    [GlobalSetup]
    public void Setup()
    {
        _small = Build(1_000);
        _large = Build(64_000);
    }

    private TweenEngine Build(int count)
    {
        var engine = new TweenEngine(new ErrorLog(TextWriter.Null), () => _frame);
        TweenField.PlayAll(engine, TweenField.Pictures(count), Forever);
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
}
