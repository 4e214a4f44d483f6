using System.Numerics;
using AyoSholat.Platform.Raylib.Tests.Support;

namespace AyoSholat.Platform.Raylib.Tests.Gpu;

/// <summary>
/// A paged strip's pages out of view are inactive, yet the page a hidden strip will show, and the pages one
/// turn away from the one shown, have their pictures made in the background before they slide in, so no
/// frame has to make them on the spot; pages further on wait.
/// </summary>
public sealed class FramePicturesTests : IClassFixture<FontsFixture>, IDisposable
{
    private const int Pages = 4;
    private const float PageWidth = 400;

    private readonly AppHost _host = new(new HostOptions { ErrorOutput = TextWriter.Null });
    private readonly TextureCache _cache;
    private readonly FramePictures _pictures;
    private Node _strip = null!;
    private PagedScroll _scroll = null!;

    public FramePicturesTests(FontsFixture f)
    {
        _cache = new TextureCache(new SpriteRasterizer(f.Text, AppContext.BaseDirectory, TextWriter.Null), quality: 1f, new FakeGpu());
        _pictures = new FramePictures(new SceneDrawer(_cache), _cache);
        _host.Scenes.Register("Materi_Scene", () =>
        {
            var root = new Node("Materi_Scene", 1920, 1080);
            // Grown from nothing by the scene's opening, as the viewer's step list is.
            _strip = root.Add(new Node("pnl_list", PageWidth, 600) { Scale = Vector3.Zero, ClipsChildren = true });
            var content = _strip.Add(new Node("content", PageWidth, 600));
            for (var p = 0; p < Pages; p++)
            {
                var page = content.Add(new Node($"page[{p}]", PageWidth, 600) { AnchoredPosition = new Vector2(p * PageWidth, 0) });
                page.Add(new Node("step", 150, 120) { AnchoredPosition = new Vector2(0, 100), Image = new ImageRef(Box($"step.{p}")) });
                page.Add(new Node("label", 150, 40) { AnchoredPosition = new Vector2(0, -100), Image = new ImageRef(Box($"label.{p}")) });
            }
            _scroll = new PagedScroll(content, Pages, PageWidth) { SettleTime = 0.1f, ShowOnlyPageInView = true };
            _strip.Scroll = _scroll;
            return root;
        });
        _host.Start("Materi_Scene");
    }

    public void Dispose() => _cache.Dispose();

    private static SpriteRef Box(string key) => SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, 150, 120, Rgba.White, 8));

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            _host.Frame(FrameClock.HeadlessStep);
            _pictures.Prepare(_host, CanvasViewport.Native);
        }
    }

    private void WaitForBackground()
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (_cache.Pending > 0 && DateTime.UtcNow < deadline)
            if (_cache.UploadFinished(1000) == 0) Thread.Sleep(2);
    }

    private string Made() => string.Join(",", Enumerable.Range(0, Pages).Where(p => _cache.IsKnown($"step.{p}") && _cache.IsKnown($"label.{p}")));

    [Fact]
    public void The_pages_one_turn_away_are_made_before_they_slide_in_and_none_further()
    {
        Frames(1);
        WaitForBackground();
        Assert.Equal("0", Made()); // the strip still waits to be shown: the page it will show first

        _strip.Scale = Vector3.One;
        Frames(1);
        WaitForBackground();
        Assert.Equal("0,1", Made()); // shown: the next page too

        _scroll.Next();
        Frames(1);
        WaitForBackground();
        Assert.Equal("0,1,2", Made()); // turned: the page after the new one is made while it slides

        Frames(30);
        Assert.True(_strip.Children[0].Children[1].ActiveSelf);
        Assert.Equal(0, _cache.MadeOnFirstUse);
    }

    [Fact]
    public void A_page_that_comes_in_before_the_background_has_made_it_is_drawn_all_the_same()
    {
        _strip.Scale = Vector3.One;
        _scroll.GoTo(4); // a leap: nothing was made ahead for the last page

        Frames(30);

        Assert.True(_cache.IsOnGpu("step.3") && _cache.IsOnGpu("label.3"));
    }
}
