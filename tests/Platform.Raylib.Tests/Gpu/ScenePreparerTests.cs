/*
 * Checks which of a scene's pictures RaylibScenePreparer makes before the scene is shown, and how
 * a load reports its progress. Scene builds one tree with a picture for each way of being unseen,
 * and the tests ask the cache which keys it knows afterwards. Prepare is first called directly,
 * then through the host's asynchronous load, where frames must keep running for the load to
 * advance. The cache uploads to a fake GPU, so no window is needed.
 */
using System.Numerics;
using AyoSholat.Platform.Raylib.Tests.Support;

namespace AyoSholat.Platform.Raylib.Tests.Gpu;

/// <summary>A scene load's worker makes only the pictures the scene's first frame draws.</summary>
public sealed class ScenePreparerTests : IClassFixture<FontsFixture>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with an empty cache;
    /// only the fonts are shared.
    /// </summary>
    private readonly TextureCache _cache;

    public ScenePreparerTests(FontsFixture f) =>
        _cache = new TextureCache(new SpriteRasterizer(f.Text, AppContext.BaseDirectory, TextWriter.Null), quality: 1f, new FakeGpu());

    public void Dispose() => _cache.Dispose();

    /// <summary>A screen whose controller holds pictures it shows later, as the lesson screens do.</summary>
    private sealed class Gallery_Controller : Controller
    {
        /// <summary>
        /// Collect finds sprites in a controller's fields, whether held singly or in a list, though
        /// no node shows them.
        /// </summary>
        public List<SpriteRef> dataimg_pose = new();
        public SpriteRef img_extra = null!;
    }

    private static SpriteRef Box(string key) => SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, 40, 40, Rgba.White, 8));

    /// <summary>Shown: the background (twice). Not shown yet: an inactive panel, a button that pops in, a fading picture, a book above the screen.</summary>
    private static Node Scene(string prefix)
    {
        var root = new Node("root", 1920, 1080);
        root.Add(new Node("bg", 1920, 1080) { Image = new ImageRef(Box(prefix + ".bg")) });
        var hidden = root.Add(new Node("hidden", 100, 100) { Image = new ImageRef(Box(prefix + ".hidden")) });
        hidden.SetActive(false);
        // Same key as the background: one picture serves both nodes, and it is listed and made
        // once.
        root.Add(new Node("again", 10, 10) { Image = new ImageRef(Box(prefix + ".bg")), AnchoredPosition = new Vector2(5, 5) });
        root.Add(new Node("btn_pop", 100, 100) { Image = new ImageRef(Box(prefix + ".pop")), Scale = Vector3.Zero });
        var fading = new ImageRef(Box(prefix + ".fade")) { Alpha = 0 };
        root.Add(new Node("img_fade", 100, 100) { Image = fading });
        // The pivot is at the bottom edge, so the book begins at 620, which is 80 units above the
        // canvas top at 540.
        root.Add(new Node("pnl_book", 1000, 900) { Image = new ImageRef(Box(prefix + ".book")), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 620) });
        root.Controllers.Add(new Gallery_Controller
        {
            dataimg_pose = { Box(prefix + ".pose1"), Box(prefix + ".pose2") },
            img_extra = Box(prefix + ".extra"),
        });
        return root;
    }

    /// <summary>
    /// Every key suffix in Scene except bg. A picture added there that the first frame does not
    /// draw belongs here too.
    /// </summary>
    private static readonly string[] NotShown = { "hidden", "pop", "fade", "book", "pose1", "pose2", "extra" };

    [Fact]
    public void A_load_makes_ahead_only_what_the_first_frame_draws_with_progress_up_to_one()
    {
        var progress = new List<float>();
        new RaylibScenePreparer(_cache).Prepare(Scene("a"), progress.Add);

        Assert.True(_cache.IsKnown("a.bg"));
        foreach (var key in NotShown) Assert.False(_cache.IsKnown("a." + key), key);
        // One picture is made and two reports of 1 arrive. Where the background is already known
        // and nothing is made, only one arrives.
        Assert.Equal(new[] { 1f, 1f }, progress);
    }

    [Fact]
    public void The_live_branches_pictures_are_listed_for_the_background_and_every_picture_for_keeping()
    {
        var root = Scene("l");

        var live = RaylibScenePreparer.CollectLive(root).Select(s => s.Key);
        var all = RaylibScenePreparer.Collect(root).Select(s => s.Key);

        // Live leaves out the inactive node and the controller's pictures, but keeps those with
        // zero scale, zero alpha or a place off the canvas, since they can appear without being
        // activated.
        Assert.Equal(new[] { "l.bg", "l.pop", "l.fade", "l.book" }, live);
        // The controller's pictures come first, in field order, then the nodes' in tree order,
        // inactive ones included.
        Assert.Equal(new[] { "l.pose1", "l.pose2", "l.extra", "l.bg", "l.hidden", "l.pop", "l.fade", "l.book" }, all);
    }

    [Fact]
    public void Pictures_already_made_are_not_made_again()
    {
        // A single pixel of four bytes is enough: being known under its key is what keeps the
        // picture from being made.
        _cache.AddPrepared("b.bg", new PixelImage(1, 1, new byte[4], SpriteFrame.Box(1, 1)));
        var steps = new List<float>();
        new RaylibScenePreparer(_cache).Prepare(Scene("b"), steps.Add);
        Assert.Equal(new[] { 1f }, steps);
    }

    [Fact]
    public void An_asynchronous_load_holds_at_0_9_once_its_first_frame_is_ready()
    {
        var host = new AppHost(new HostOptions { PrepareScenesOnWorkers = true, ErrorOutput = TextWriter.Null });
        host.Scenes.Preparer = new RaylibScenePreparer(_cache);
        host.Scenes.Register("First", () => new Node("first", 1920, 1080));
        host.Scenes.Register("Next", () => Scene("c"));
        host.Start("First");

        var load = host.Scenes.LoadAsync("Next");
        // Must be set before the first frame runs, or the load could switch scenes before it is
        // examined.
        load.AllowSceneActivation = false;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Frames move the load along while the sleep gives the worker time. The deadline turns a
        // stuck load into a failed check instead of a hang.
        while (load.Progress < 0.9f && DateTime.UtcNow < deadline)
        {
            host.Frame(1f / 60f);
            Thread.Sleep(5);
        }

        Assert.Equal(0.9f, load.Progress);
        Assert.True(_cache.IsKnown("c.bg"));
        Assert.False(_cache.IsKnown("c.pose2"));
        // Ready is not active: the old scene stays until activation is allowed and one more frame
        // runs.
        Assert.Equal("First", host.Scenes.ActiveSceneName);
        load.AllowSceneActivation = true;
        host.Frame(1f / 60f);
        Assert.Equal("Next", host.Scenes.ActiveSceneName);
    }
}
