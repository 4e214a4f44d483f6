using System.Collections.Concurrent;
using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Turns a sprite's description into pixels on the CPU: picture files decoded, shapes and text cards drawn
/// at the quality factor, layers composed. Safe to call from worker threads (scene preparation).
/// </summary>
public sealed class SpriteRasterizer
{
    /// <summary>Size of the picture that stands in for a missing file, in UI units.</summary>
    public const float PlaceholderSize = 256f;

    private readonly TextRenderer _text;
    private readonly string _contentDir;
    private readonly TextWriter _errors;
    private readonly ConcurrentDictionary<string, byte> _reported = new(StringComparer.Ordinal);

    public SpriteRasterizer(TextRenderer text, string contentDir, TextWriter? errors = null)
    {
        _text = text;
        _contentDir = contentDir;
        _errors = errors ?? Console.Error;
    }

    /// <summary>The sprite's pixels, with transparent pixels coloured from their neighbours (see <see cref="AlphaBleed"/>).</summary>
    public PixelImage Rasterize(SpriteRef sprite, float quality)
    {
        var image = sprite.Source switch
        {
            FileSprite f => DecodeFile(f.Path),
            _ => DrawVector(sprite.Source, quality),
        };
        AlphaBleed.Apply(image);
        return image;
    }

    /// <summary>A sprite's own size in UI units: a file's pixel size, a shape's or card's box.</summary>
    public (float W, float H) NaturalSize(SpriteSource source) => source switch
    {
        FileSprite f => FileSize(f.Path),
        ShapeSprite s => (s.Shape.Width, s.Shape.Height),
        TextSprite t => (t.Card.BoxWidth, t.Card.BoxHeight),
        LayeredSprite l when l.Layers.Count > 0 => NaturalSize(l.Layers[0].Sprite.Source),
        _ => (1f, 1f),
    };

    public string ResolvePath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentDir, path);

    private PixelImage DrawVector(SpriteSource source, float quality)
    {
        var (w, h) = NaturalSize(source);
        var q = Raster.ClampQuality(w, h, quality);
        using var bitmap = new SKBitmap(new SKImageInfo(Raster.Pixels(w, q), Raster.Pixels(h, q), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(q);
            DrawInto(canvas, source, new SKRect(0, 0, w, h));
        }
        return PixelImage.FromBitmap(bitmap, w, h);
    }

    /// <summary>Draws a source into <paramref name="box"/> (UI units) of a canvas.</summary>
    private void DrawInto(SKCanvas canvas, SpriteSource source, SKRect box)
    {
        switch (source)
        {
            case ShapeSprite s:
                ShapePainter.Draw(canvas, s.Shape, box);
                break;
            case TextSprite t:
                canvas.Save();
                canvas.Translate(box.Left, box.Top);
                canvas.Scale(box.Width / MathF.Max(t.Card.BoxWidth, 0.001f), box.Height / MathF.Max(t.Card.BoxHeight, 0.001f));
                _text.Draw(canvas, t.Card);
                canvas.Restore();
                break;
            case LayeredSprite l:
                foreach (var layer in l.Layers) DrawLayer(canvas, layer, box);
                break;
            case FileSprite f:
            {
                var image = DecodeFile(f.Path);
                var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var sk = SKImage.FromPixelCopy(info, image.Rgba, info.RowBytes);
                using var paint = new SKPaint { IsAntialias = true };
                canvas.DrawImage(sk, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                break;
            }
        }
    }

    /// <summary>
    /// A layer sits in its sub-rectangle of the box. Pictures fill it with their aspect kept; shapes and text
    /// keep their own size, centred, and are only scaled down where they would not fit.
    /// </summary>
    private void DrawLayer(SKCanvas canvas, SpriteLayer layer, SKRect box)
    {
        var cell = SKRect.Create(box.Left + layer.X * box.Width, box.Top + layer.Y * box.Height, layer.W * box.Width, layer.H * box.Height);
        var (w, h) = NaturalSize(layer.Sprite.Source);
        if (w <= 0 || h <= 0 || cell.Width <= 0 || cell.Height <= 0) return;
        var fit = MathF.Min(cell.Width / w, cell.Height / h);
        var k = layer.Sprite.Source is FileSprite ? fit : MathF.Min(1f, fit);
        var dw = w * k;
        var dh = h * k;
        var dest = SKRect.Create(cell.MidX - dw / 2f, cell.MidY - dh / 2f, dw, dh);
        DrawInto(canvas, layer.Sprite.Source, dest);
    }

    private (float, float) FileSize(string path)
    {
        using var codec = OpenCodec(ResolvePath(path));
        return codec == null ? (PlaceholderSize, PlaceholderSize) : (codec.Info.Width, codec.Info.Height);
    }

    private static SKCodec? OpenCodec(string full)
    {
        if (!File.Exists(full)) return null;
        try
        {
            return SKCodec.Create(full);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private PixelImage DecodeFile(string path)
    {
        var full = ResolvePath(path);
        using var codec = OpenCodec(full);
        if (codec != null)
        {
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var data = new byte[info.BytesSize];
            unsafe
            {
                fixed (byte* p = data)
                {
                    var result = codec.GetPixels(info, (IntPtr)p);
                    if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput)
                        return new PixelImage(info.Width, info.Height, data, info.Width, info.Height);
                }
            }
        }
        if (_reported.TryAdd(full, 0))
            _errors.WriteLine($"picture: {full} {(File.Exists(full) ? "could not be decoded" : "not found")}; showing a placeholder");
        return Placeholder();
    }

    /// <summary>A soft grey box with a question mark, clearly a stand-in but calm on a child's screen.</summary>
    private PixelImage Placeholder()
    {
        const float s = PlaceholderSize;
        var shape = new ShapeSpec(ShapeKind.RoundedRect, s, s, Rgba.Hex("#e3e6ea"), 36, Rgba.Hex("#d3d7dc"), Rgba.Hex("#c2c7ce"), 6);
        var mark = new TextCard("?", FontFace.LatinBold, 160, Rgba.Hex("#8a929c"), s, s);
        return DrawVector(new LayeredSprite(new[]
        {
            new SpriteLayer(new SpriteRef("placeholder.bg", new ShapeSprite(shape))),
            new SpriteLayer(new SpriteRef("placeholder.mark", new TextSprite(mark))),
        }), 1f);
    }
}
