using AyoSholat.App.Content;
using AyoSholat.Bench.Viewer;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench;

/// <summary>
/// Reading and checking the shipped content pack at start-up: every JSON file parsed and its text checked,
/// every referenced file followed to its real place, its kind and size checked, PNG headers read.
/// </summary>
[MemoryDiagnoser]
public class PackLoadBench
{
    private readonly string _dir = ViewerFrames.ContentDir();

    [Benchmark]
    public ContentPack Load() => ContentPack.Load(_dir);
}
