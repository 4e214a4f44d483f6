using System.Numerics;
using AyoSholat.Platform;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench;

/// <summary>
/// Bytes allocated per tween started and per frame once the pools are warm (target: 0 for both). Callbacks
/// are held in fields, as a screen's sound trio is, so only the engine's own allocations count.
/// </summary>
[MemoryDiagnoser]
public class TweenAllocationBench
{
    private const int Batch = 1_000;
    private long _frame;
    private TweenEngine _engine = null!;
    private Node[] _nodes = null!;
    private Action _sound = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new TweenEngine(new ErrorLog(TextWriter.Null), () => _frame);
        _nodes = TweenField.Pictures(Batch);
        _sound = static () => { };
        // Warm the pools and lists to the batch's size.
        for (var i = 0; i < 3; i++)
        {
            Singles();
            Sequences();
        }
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void Start_single_tweens()
    {
        Singles();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void Start_tweens_in_sequences_of_four()
    {
        Sequences();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void Start_and_run_short_tweens_to_their_end()
    {
        // Half a second each, then advanced until all are back in the pool.
        for (var i = 0; i < Batch; i++) _engine.Play(TweenField.Spec(_nodes[i], i, 0.5f).OnPlay(_sound));
        for (var f = 0; f < 31; f++)
        {
            _frame++;
            _engine.Advance(1f / 60f);
        }
    }

    private void Singles()
    {
        for (var i = 0; i < Batch; i++) _engine.Play(TweenField.Spec(_nodes[i], i, 2f).OnPlay(_sound));
        _engine.KillAll();
    }

    private void Sequences()
    {
        for (var i = 0; i < Batch; i += 4)
        {
            _engine.Sequence()
                .Append(TweenSpec.Scale(_nodes[i], Vector3.One, 0.5f).SetEase(Ease.OutBounce).OnPlay(_sound))
                .Append(TweenSpec.AnchorY(_nodes[i + 1], -540, 0.5f).SetEase(Ease.OutFlash))
                .Append(TweenSpec.AnchorX(_nodes[i + 2], 300, 0.5f).SetEase(Ease.InBack))
                .Append(TweenSpec.Alpha(_nodes[i + 3], 1, 0.5f))
                .Play();
        }
        _frame++;
        _engine.Advance(1f / 60f);
        _engine.KillAll();
    }
}
