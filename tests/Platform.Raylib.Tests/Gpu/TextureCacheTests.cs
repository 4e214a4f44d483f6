using AyoSholat.Platform.Raylib.Tests.Support;

namespace AyoSholat.Platform.Raylib.Tests.Gpu;

/// <summary>
/// Pictures reach the GPU before they are drawn (never blank), the background's within a time budget a
/// frame, and leave it when no scene on screen can show them any more.
/// </summary>
public sealed class TextureCacheTests : IClassFixture<FontsFixture>, IDisposable
{
    private readonly FakeGpu _gpu = new();
    private readonly TextureCache _cache;

    public TextureCacheTests(FontsFixture f) =>
        _cache = new TextureCache(new SpriteRasterizer(f.Text, AppContext.BaseDirectory, TextWriter.Null), quality: 1f, _gpu);

    public void Dispose() => _cache.Dispose();

    private static SpriteRef Box(string key, float w = 40, float h = 40) => SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, w, h, Rgba.White, 8));

    private void WaitForBackground()
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (_cache.Pending > 0 && DateTime.UtcNow < deadline)
        {
            if (_cache.UploadFinished(1000) == 0) Thread.Sleep(2);
        }
    }

    [Fact]
    public void A_picture_not_ready_is_made_and_uploaded_on_its_first_use()
    {
        var texture = _cache.Get(Box("first", 50, 30));

        Assert.Equal((50, 30), (texture.Texture.Width, texture.Texture.Height));
        Assert.Equal(1, _cache.MadeOnFirstUse);
        Assert.True(_cache.IsOnGpu("first"));
        Assert.Single(_gpu.Uploads);
    }

    [Fact]
    public void What_a_frame_draws_is_made_at_once_on_all_cores_and_each_picture_once()
    {
        var sprites = Enumerable.Range(0, 6).Select(i => Box($"frame.{i}")).ToList();
        _cache.Get(sprites[0]);

        _cache.MakeNow(sprites);
        _cache.MakeNow(sprites);

        Assert.All(sprites, s => Assert.True(_cache.IsOnGpu(s.Key)));
        Assert.Equal(6, _gpu.Uploads.Count);
    }

    [Fact]
    public void Pictures_made_in_the_background_wait_for_a_frame_with_time_to_upload_them()
    {
        foreach (var i in Enumerable.Range(0, 4)) _cache.Prefetch(Box($"later.{i}"));
        Thread.Sleep(50);

        Assert.Equal(0, _cache.UploadFinished(0)); // no time left in this frame: nothing goes up
        Assert.Empty(_gpu.Uploads);
        WaitForBackground();

        Assert.Equal(4, _gpu.Uploads.Count);
        Assert.Equal(0, _cache.MadeOnFirstUse);
        _cache.Get(Box("later.2"));
        Assert.Equal(4, _gpu.Uploads.Count);
    }

    [Fact]
    public void A_picture_still_in_the_background_when_a_frame_needs_it_is_drawn_all_the_same()
    {
        for (var i = 0; i < 20; i++) _cache.Prefetch(Box($"queued.{i}", 300, 300));

        var texture = _cache.Get(Box("queued.19", 300, 300));

        Assert.Equal(300, texture.Texture.Width);
        WaitForBackground();
        Assert.Equal(20, _gpu.Uploads.Count);
    }

    [Fact]
    public async Task Pictures_made_ahead_for_a_waiting_frame_are_ready_without_the_main_thread_making_them()
    {
        var sprites = Enumerable.Range(0, 5).Select(i => Box($"ahead.{i}", 200, 120)).ToList();

        await _cache.MakeAhead(sprites).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.All(sprites, s => Assert.True(_cache.IsReady(s.Key)));
        Assert.Empty(_gpu.Uploads);
        _cache.MakeNow(sprites);
        Assert.Equal(0, _cache.MadeOnFirstUse);
        Assert.Equal(5, _gpu.Uploads.Count);
        Assert.True(_cache.MakeAhead(sprites).IsCompleted);
    }

    [Fact]
    public void A_scene_that_takes_over_releases_the_textures_and_waiting_pictures_it_cannot_show()
    {
        var old = _cache.Get(Box("old.bg", 100, 100));
        var shared = _cache.Get(Box("shared.button"));
        _cache.AddPrepared("old.waiting", new PixelImage(1, 1, new byte[4], SpriteFrame.Box(1, 1)));
        var before = _cache.Bytes;

        var released = _cache.Retain(new HashSet<string> { "shared.button", "new.bg" });

        Assert.Equal(1, released);
        Assert.Equal(new[] { old.Texture.Id }, _gpu.Unloads);
        Assert.False(_cache.IsOnGpu("old.bg"));
        Assert.False(_cache.IsKnown("old.waiting"));
        Assert.True(_cache.IsOnGpu("shared.button"));
        Assert.Equal(before - (long)old.Texture.Width * old.Texture.Height * 4, _cache.Bytes);
        Assert.Equal(shared.Texture.Id, _cache.Get(Box("shared.button")).Texture.Id);
    }

    [Fact]
    public void Pixels_are_let_go_once_on_the_gpu_or_when_they_are_not_needed_any_more()
    {
        PixelImage Pixels() => new(4, 4, new byte[4 * 4 * 4], SpriteFrame.Box(4, 4));
        var uploaded = Pixels();
        var twice = Pixels();
        var dropped = Pixels();
        _cache.AddPrepared("shown", uploaded);
        _cache.AddPrepared("shown", twice);
        _cache.AddPrepared("old", dropped);

        _cache.Get(Box("shown"));
        _cache.Retain(new HashSet<string> { "shown" });

        foreach (var image in new[] { uploaded, twice, dropped })
            Assert.Throws<ObjectDisposedException>(() => image.Address);
    }

    [Theory]
    // A picture file is drawn at whatever size its layout gives it: mipmaps.
    [InlineData("file", 0, 0, 1f, true)]
    // A shape or a text card is made at the size the window shows it: none, unless the window is much smaller.
    [InlineData("shape", 600, 600, 1f, false)]
    [InlineData("shape", 600, 600, 0.8f, false)]
    [InlineData("shape", 600, 600, 0.5f, true)]
    [InlineData("text", 600, 100, 1f, false)]
    // Full-size backgrounds never.
    [InlineData("shape", 1920, 1080, 0.5f, false)]
    [InlineData("shape", 2000, 1200, 0.5f, false)]
    [InlineData("shape", 1920, 600, 0.5f, true)]
    public void Mipmaps_go_with_pictures_drawn_smaller_than_they_are_made(string kind, int w, int h, float shown, bool mipmaps)
    {
        _cache.ShownScale = shown;
        var sprite = kind switch
        {
            "file" => SpriteRef.File("picture", "no-such-file.png"), // its placeholder stands in
            "text" => SpriteRef.Text("picture", new TextCard("Ayo sholat", FontFace.LatinBold, 40, Rgba.White, w, h)),
            _ => Box("picture", w, h),
        };

        _cache.Get(sprite);

        Assert.Equal(mipmaps, _gpu.Uploads.Single().Mipmaps);
    }

    [Fact]
    public void A_picture_made_twice_over_two_ways_leaves_nothing_waiting_once_one_is_on_the_GPU()
    {
        // Queued for the background, then made ahead for a new scene too: both copies come in.
        var sprite = Box("twice");
        _cache.Prefetch(sprite);
        WaitUntil(() => _cache.IsReady("twice"));
        _cache.AddPrepared("twice", _cache.Make(sprite));

        WaitForBackground();

        Assert.True(_cache.IsOnGpu("twice"));
        Assert.Equal(0, _cache.Pending);
        Assert.Single(_gpu.Uploads);
    }

    [Fact]
    public void A_frame_whose_pictures_are_all_on_the_GPU_allocates_nothing_to_check_them()
    {
        var sprites = Enumerable.Range(0, 4).Select(i => Box($"shown.{i}")).ToList();
        _cache.MakeNow(sprites);
        // The fewest bytes of three rounds: the runtime's recompiling of a hot method can allocate once on
        // the calling thread while the machine is busy, which is not the check's own cost.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10_000; i++) _cache.MakeNow(sprites);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The window checks every frame; 40 bytes a check would be 400 000 a round.
        Assert.InRange(fewest, 0, 1024);
    }

    private static void WaitUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done() && DateTime.UtcNow < deadline) Thread.Sleep(2);
    }
}
