using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>A sprite on the GPU: its texture and how it sits on a rectangle.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, SpriteFrame Frame);

/// <summary>
/// Sprites as GPU textures, kept under <see cref="SpriteRef.Key"/> while the scenes on screen use them and
/// released when a scene that no longer uses them takes over (<see cref="Retain"/>). A picture reaches the
/// GPU in one of three ways: made ahead by a scene load's worker (<see cref="AddPrepared"/>), made in the
/// background by the <see cref="PictureQueue"/> and uploaded a few per frame (<see cref="UploadFinished"/>),
/// or made at once when a frame is about to draw it (<see cref="MakeNow"/>, <see cref="Get"/>): never drawn blank.
/// Textures hold straight RGBA. Picture files, drawn at whatever size their layout gives them, get mipmaps
/// (made with the pixels, off the main thread) and trilinear filtering, so they stay smooth scaled down; text
/// cards and shapes are made at the size the window shows them and do without (a third less memory), unless
/// the window shows everything much smaller than it was made (<see cref="ShownScale"/>); full-size
/// backgrounds never have them.
/// Everything but <see cref="AddPrepared"/> and <see cref="IsKnown"/> belongs to the main thread.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public SpriteTexture Texture;
        public long Bytes;
    }

    /// <summary>Pictures made ahead at once: a few cores' worth, since each holds a whole decoded picture.</summary>
    private static readonly ParallelOptions Cores = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 6) };
    /// <summary>Pictures a frame is about to draw: every core but the window's, since the frame waits for them.</summary>
    private static readonly ParallelOptions AllCores = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, PixelImage> _prepared = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> _known = new(StringComparer.Ordinal);
    private readonly List<SpriteRef> _missing = new();
    private readonly List<string> _released = new();
    private readonly Stopwatch _budget = new();
    private readonly PictureQueue _queue;
    private readonly IGpuTextures _gpu;

    public TextureCache(SpriteRasterizer rasterizer, float quality, IGpuTextures? gpu = null, int backgroundWorkers = 2)
    {
        Rasterizer = rasterizer;
        Quality = quality;
        _gpu = gpu ?? new RaylibGpuTextures();
        _queue = new PictureQueue(Make, backgroundWorkers);
        _mipmapsFor = (w, h) => !IsFullSize(w, h);
    }

    private readonly Func<int, int, bool> _mipmapsFor;
    /// <summary>Below this <see cref="ShownScale"/>, text cards and shapes get mipmaps too.</summary>
    public const float VectorMipmapsBelow = 0.6f;
    private volatile float _shownScale = 1f;

    /// <summary>
    /// The window's pixels per canvas unit over <see cref="Quality"/>: how large a picture made at its layout's
    /// size is shown (any thread reads it; the window sets it as it changes). Pictures made from then on follow it.
    /// </summary>
    public float ShownScale
    {
        get => _shownScale;
        set => _shownScale = value;
    }

    public SpriteRasterizer Rasterizer { get; }
    /// <summary>Pixels per UI unit for generated pictures (text, shapes).</summary>
    public float Quality { get; }
    public int Count => _textures.Count;
    /// <summary>GPU memory of the textures, mipmaps included.</summary>
    public long Bytes { get; private set; }
    /// <summary>Pictures made on the main thread because a frame needed them before they were ready.</summary>
    public int MadeOnFirstUse { get; private set; }
    /// <summary>Pictures waiting in the background or made and not yet uploaded.</summary>
    public int Pending => _queue.Pending + _prepared.Count;

    /// <summary>Whether the sprite is on the GPU or waiting to go there as pixels made ahead.</summary>
    public bool IsKnown(string key) => _known.ContainsKey(key);

    public bool IsOnGpu(string key) => _textures.ContainsKey(key);

    /// <summary>Hands over pixels made ahead (any thread); the cache owns them from then on.</summary>
    public void AddPrepared(string key, PixelImage image)
    {
        if (_known.TryAdd(key, 0)) _prepared[key] = image;
        else image.Dispose(); // made twice: the first one stands
    }

    /// <summary>Queues a sprite to be made in the background, behind the ones queued before it.</summary>
    public void Prefetch(SpriteRef sprite)
    {
        if (!_known.ContainsKey(sprite.Key) && !_textures.ContainsKey(sprite.Key)) _queue.Enqueue(sprite);
    }

    /// <summary>
    /// Makes the sprites whose pixels are not ready yet on several cores, off the main thread, and hands them over
    /// as made ahead: what a frame about to be drawn waits for. The task ends when all are made.
    /// </summary>
    public Task MakeAhead(IReadOnlyList<SpriteRef> sprites)
    {
        var missing = new List<SpriteRef>();
        for (var i = 0; i < sprites.Count; i++)
            if (!IsReady(sprites[i].Key)) missing.Add(sprites[i]);
        if (missing.Count == 0) return Task.CompletedTask;
        return Task.Run(() => Parallel.ForEach(missing, Cores, s => AddPrepared(s.Key, Make(s))));
    }

    /// <summary>Whether the sprite's pixels are made (on the GPU, or waiting to be uploaded).</summary>
    public bool IsReady(string key) => _textures.ContainsKey(key) || _prepared.ContainsKey(key) || _queue.IsFinished(key);

    /// <summary>The sprite's texture, made and uploaded first if needed.</summary>
    public SpriteTexture Get(SpriteRef sprite)
    {
        if (_textures.TryGetValue(sprite.Key, out var entry)) return entry.Texture;
        var image = TakeReady(sprite.Key);
        if (image == null)
        {
            image = Make(sprite);
            MadeOnFirstUse++;
        }
        return Upload(sprite.Key, image);
    }

    /// <summary>Makes the sprites not yet on the GPU on all cores at once and uploads them: what a frame is about to draw.</summary>
    public void MakeNow(IReadOnlyList<SpriteRef> sprites)
    {
        _missing.Clear();
        for (var i = 0; i < sprites.Count; i++)
            if (!_textures.ContainsKey(sprites[i].Key)) _missing.Add(sprites[i]);
        if (_missing.Count == 0) return;
        if (_missing.Count == 1)
        {
            Get(_missing[0]);
            return;
        }
        MakeMissing();
    }

    // Apart from MakeNow, which runs every frame: the closure the parallel loop captures is made when the
    // method is entered, so there it would cost every frame, also those with nothing to make.
    private void MakeMissing()
    {
        var images = new PixelImage[_missing.Count];
        var made = 0;
        Parallel.For(0, _missing.Count, AllCores, i =>
        {
            var ready = TakeReady(_missing[i].Key);
            if (ready == null)
            {
                ready = Make(_missing[i]);
                Interlocked.Increment(ref made);
            }
            images[i] = ready;
        });
        MadeOnFirstUse += made;
        for (var i = 0; i < _missing.Count; i++)
        {
            if (!_textures.ContainsKey(_missing[i].Key)) Upload(_missing[i].Key, images[i]);
            else images[i].Dispose(); // the same picture twice in the list
        }
    }

    /// <summary>Uploads pictures made ahead until <paramref name="milliseconds"/> have gone by; returns how many.</summary>
    public int UploadFinished(double milliseconds)
    {
        _budget.Restart();
        var n = 0;
        if (!_prepared.IsEmpty)
        {
            foreach (var (key, _) in _prepared)
            {
                if (_budget.Elapsed.TotalMilliseconds >= milliseconds) return n;
                if (!_prepared.TryRemove(key, out var image)) continue;
                if (_textures.ContainsKey(key))
                {
                    image.Dispose();
                    continue;
                }
                Upload(key, image);
                n++;
            }
        }
        while (_budget.Elapsed.TotalMilliseconds < milliseconds && _queue.TryTakeFinished(out var sprite, out var made))
        {
            if (_textures.ContainsKey(sprite!.Key))
            {
                made?.Dispose();
                continue;
            }
            Upload(sprite.Key, made ?? Make(sprite));
            n++;
        }
        return n;
    }

    /// <summary>
    /// Releases every texture, and drops every picture waiting, whose key is not in <paramref name="keep"/>:
    /// what the scenes now on screen can show. Returns how many textures were released.
    /// </summary>
    public int Retain(IReadOnlySet<string> keep)
    {
        _released.Clear();
        foreach (var key in _textures.Keys)
            if (!keep.Contains(key)) _released.Add(key);
        foreach (var key in _released)
        {
            var entry = _textures[key];
            _gpu.Unload(entry.Texture.Texture);
            Bytes -= entry.Bytes;
            _textures.Remove(key);
            _known.TryRemove(key, out _);
        }
        foreach (var key in _prepared.Keys)
        {
            if (keep.Contains(key) || !_prepared.TryRemove(key, out var dropped)) continue;
            dropped.Dispose();
            _known.TryRemove(key, out _);
        }
        _queue.Keep(keep.Contains);
        return _released.Count;
    }

    /// <summary>
    /// The sprite's pixels as they go to the GPU: with their mipmaps, made in the same buffer, where it gets
    /// them (<see cref="WantsMipmaps"/>) and is not full-size (any thread).
    /// </summary>
    public PixelImage Make(SpriteRef sprite)
    {
        var mipmaps = WantsMipmaps(sprite);
        var image = Rasterizer.Rasterize(sprite, Quality, mipmaps ? _mipmapsFor : null);
        return mipmaps && !IsFullSize(image.Width, image.Height) ? Mipmaps.With(image) : image;
    }

    /// <summary>A picture file, or anything while the window shows pictures much smaller than they are made.</summary>
    private bool WantsMipmaps(SpriteRef sprite) => sprite.Source is FileSprite || _shownScale < VectorMipmapsBelow;

    private bool IsFullSize(int width, int height) =>
        width >= CanvasViewport.CanvasWidth * Quality * 0.9f && height >= CanvasViewport.CanvasHeight * Quality * 0.9f;

    /// <summary>Pixels already made for the key: by a load's worker, or by the background queue (waiting for a running job).</summary>
    private PixelImage? TakeReady(string key) =>
        _prepared.TryRemove(key, out var image) ? image : _queue.Claim(key);

    /// <summary>Puts the pixels on the GPU as they were made (with or without mipmaps) and lets them go.</summary>
    private SpriteTexture Upload(string key, PixelImage image)
    {
        Texture2D texture;
        try
        {
            texture = _gpu.Upload(image);
        }
        finally
        {
            image.Dispose();
        }
        var bytes = image.ByteCount;
        Bytes += bytes;
        var t = new SpriteTexture(texture, image.Frame);
        _textures[key] = new Entry { Texture = t, Bytes = bytes };
        _known[key] = 0;
        return t;
    }

    public void Dispose()
    {
        _queue.Dispose();
        foreach (var e in _textures.Values) _gpu.Unload(e.Texture.Texture);
        _textures.Clear();
        foreach (var image in _prepared.Values) image.Dispose();
        _prepared.Clear();
        _known.Clear();
        Bytes = 0;
    }
}
