using AyoSholat.App.Content;
using AyoSholat.App.Scenes.Materi;
using AyoSholat.Platform.Text;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench.Viewer;

/// <summary>
/// Building "Materi_Scene" from a loaded content pack: every node, card and binding of the lesson viewer,
/// with every reading of both traditions and both calls cut into pages by the text measurer. The first
/// build of a run shapes every word of the pack; later visits find the words' widths measured already.
/// </summary>
[MemoryDiagnoser]
public class ViewerBuild
{
    private ContentPack _pack = null!;
    private FontSet _fonts = null!;
    private TextLayout _measured = null!;

    [GlobalSetup]
    public void Setup()
    {
        _pack = ContentPack.Load(ViewerFrames.ContentDir());
        _fonts = FontSet.Load(Path.Combine(ViewerFrames.ContentDir(), "fonts"));
        _measured = new TextLayout(_fonts);
        MateriScene.Build(_pack, _measured);
    }

    [GlobalCleanup]
    public void Cleanup() => _fonts.Dispose();

    /// <summary>The first visit of a run: no word measured yet.</summary>
    [Benchmark]
    public int FirstBuild() => MateriScene.Build(_pack, new TextLayout(_fonts)).Children.Count;

    /// <summary>Every later visit.</summary>
    [Benchmark(Baseline = true)]
    public int LaterBuild() => MateriScene.Build(_pack, _measured).Children.Count;
}
