using System.Collections.Concurrent;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>A sprite on the GPU: its texture and how it sits on a rectangle.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, SpriteFrame Frame);

/// <summary>
/// Sprites as GPU textures, made on first use and kept under <see cref="SpriteRef.Key"/> for the whole run.
/// Pictures prepared ahead on a worker thread wait here as pixels until the main thread uploads them.
/// Textures hold straight RGBA with mipmaps and trilinear filtering, so scaled-down text stays smooth.
/// Everything but <see cref="AddPrepared"/> and <see cref="IsKnown"/> belongs to the main thread.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, SpriteTexture> _textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, PixelImage> _prepared = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> _known = new(StringComparer.Ordinal);

    public TextureCache(SpriteRasterizer rasterizer, float quality)
    {
        Rasterizer = rasterizer;
        Quality = quality;
    }

    public SpriteRasterizer Rasterizer { get; }
    /// <summary>Pixels per UI unit for generated pictures (text, shapes).</summary>
    public float Quality { get; }
    public int Count => _textures.Count;
    /// <summary>GPU memory of the textures, mipmaps included.</summary>
    public long Bytes { get; private set; }
    /// <summary>Pictures made on the main thread at first use (not prepared ahead).</summary>
    public int MadeOnFirstUse { get; private set; }

    /// <summary>Whether the sprite is on the GPU or waiting to go there.</summary>
    public bool IsKnown(string key) => _known.ContainsKey(key);

    /// <summary>Hands over pixels made ahead (any thread).</summary>
    public void AddPrepared(string key, PixelImage image)
    {
        if (_known.TryAdd(key, 0)) _prepared[key] = image;
    }

    /// <summary>The sprite's texture, uploading it first if needed.</summary>
    public SpriteTexture Get(SpriteRef sprite)
    {
        if (_textures.TryGetValue(sprite.Key, out var t)) return t;
        if (!_prepared.TryRemove(sprite.Key, out var image))
        {
            image = Rasterizer.Rasterize(sprite, Quality);
            MadeOnFirstUse++;
        }
        t = Upload(image);
        _textures[sprite.Key] = t;
        _known[sprite.Key] = 0;
        return t;
    }

    private SpriteTexture Upload(PixelImage image)
    {
        Texture2D texture;
        unsafe
        {
            fixed (byte* p = image.Rgba)
            {
                var cpu = new Image
                {
                    Data = p,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib_cs.Raylib.LoadTextureFromImage(cpu);
            }
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Bytes += image.ByteCount * 4 / 3;
        return new SpriteTexture(texture, image.Frame);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib_cs.Raylib.UnloadTexture(t.Texture);
        _textures.Clear();
        _prepared.Clear();
        _known.Clear();
        Bytes = 0;
    }
}
