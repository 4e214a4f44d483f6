/*
 * Checks which pictures RaylibScenePreparer makes before a scene is shown and how it reports
 * progress. Scene builds a small tree with prefixed sprite keys, Prepare fills the TextureCache,
 * and IsKnown tells what arrived there. The last test reaches the preparer through an AppHost load
 * driven frame by frame. xUnit creates the class anew for each test, so each starts with its own
 * cache while the fonts are shared.
 */
using System.Numerics;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;

namespace AyoSholat.Backend.Tests;

public sealed class ScenePreparerTests : IClassFixture<FontsFixture>
{
    private readonly TextureCache _cache;

    public ScenePreparerTests(FontsFixture f) =>
        _cache = new TextureCache(new SpriteRasterizer(f.Text, AppContext.BaseDirectory, TextWriter.Null), quality: 1f);

    /// <summary>A screen whose controller holds pictures it shows later, as the lesson screens do.</summary>
    private sealed class Gallery_Controller : Controller
    {
        public List<SpriteRef> dataimg_pose = new();
        public SpriteRef img_extra = null!;
    }

    private static SpriteRef Box(string key) => SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, 40, 40, Rgba.White, 8));

    /// <summary>
    /// Gives five distinct keys: bg, on two nodes, hidden, on an inactive node, and pose1, pose2
    /// and extra, which only the controller's fields hold.
    /// </summary>
    private static Node Scene(string prefix)
    {
        var root = new Node("root", 1920, 1080);
        var hidden = new Node("hidden", 100, 100) { Image = new ImageRef(Box(prefix + ".hidden")) };
        hidden.SetActive(false);
        root.Add(new Node("bg", 1920, 1080) { Image = new ImageRef(Box(prefix + ".bg")) });
        root.Add(hidden);
        root.Add(new Node("again", 10, 10) { Image = new ImageRef(Box(prefix + ".bg")), AnchoredPosition = new Vector2(5, 5) });
        root.Controllers.Add(new Gallery_Controller
        {
            dataimg_pose = { Box(prefix + ".pose1"), Box(prefix + ".pose2") },
            img_extra = Box(prefix + ".extra"),
        });
        return root;
    }

    [Fact]
    public void Every_picture_a_scene_can_show_is_made_ahead_with_progress_up_to_one()
    {
        var progress = new List<float>();
        new RaylibScenePreparer(_cache).Prepare(Scene("a"), progress.Add);

        foreach (var key in new[] { "a.bg", "a.hidden", "a.pose1", "a.pose2", "a.extra" })
            Assert.True(_cache.IsKnown(key), key);
        // Five pictures make steps of 0.2, followed by a closing report of 1. The repeated bg
        // counts once. Rounding removes float noise.
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f }, progress.Select(p => MathF.Round(p, 3)));
    }

    [Fact]
    public void Pictures_already_made_are_not_made_again()
    {
        _cache.AddPrepared("b.bg", new PixelImage(1, 1, new byte[4], SpriteFrame.Box(1, 1)));
        var steps = 0;
        new RaylibScenePreparer(_cache).Prepare(Scene("b"), _ => steps++);
        // Four of the five pictures remain to be made, plus the closing report.
        Assert.Equal(4 + 1, steps);
    }

    [Fact]
    public void An_asynchronous_load_holds_at_0_9_once_its_pictures_are_ready()
    {
        var host = new AppHost(new HostOptions { PrepareScenesOnWorkers = true, ErrorOutput = TextWriter.Null });
        host.Scenes.Preparer = new RaylibScenePreparer(_cache);
        host.Scenes.Register("First", () => new Node("first", 1920, 1080));
        host.Scenes.Register("Next", () => Scene("c"));
        host.Start("First");

        var load = host.Scenes.LoadAsync("Next");
        // Keeps the finished load waiting, so the state before the switch can be examined.
        load.AllowSceneActivation = false;
        // The deadline stops a stalled load from hanging the test; the short sleep in the loop
        // gives the workers time between frames.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (load.Progress < 0.9f && DateTime.UtcNow < deadline)
        {
            host.Frame(1f / 60f);
            Thread.Sleep(5);
        }

        Assert.Equal(0.9f, load.Progress);
        Assert.True(_cache.IsKnown("c.pose2"));
        Assert.Equal("First", host.Scenes.ActiveSceneName);
        load.AllowSceneActivation = true;
        // Once activation is allowed, a single frame must be enough to switch scenes.
        host.Frame(1f / 60f);
        Assert.Equal("Next", host.Scenes.ActiveSceneName);
    }
}
