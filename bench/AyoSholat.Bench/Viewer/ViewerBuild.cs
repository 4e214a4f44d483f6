using AyoSholat.App.Content;
using AyoSholat.App.Scenes.Materi;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench.Viewer;

/// <summary>
/// Building "Materi_Scene" from a loaded content pack: every node, card and binding of the lesson viewer,
/// with every reading of both traditions and both calls cut into pages.
/// </summary>
[MemoryDiagnoser]
public class ViewerBuild
{
    private ContentPack _pack = null!;

    [GlobalSetup]
    public void Setup() => _pack = ContentPack.Load(ViewerFrames.ContentDir());

    [Benchmark]
    public int Build() => MateriScene.Build(_pack).Children.Count;
}
