using System.Collections.Concurrent;
using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Turns a sprite's description into pixels on the CPU: picture files decoded, shapes and text cards drawn
/// at the quality factor, layers composed. Safe to call from worker threads (scene preparation).
/// A picture file is read from disk each time it is decoded and nothing of it is kept: the system's file
/// cache has it at hand, and the process does not grow by each lesson's files as they are first shown.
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

    /// <summary>
    /// The sprite's pixels, with transparent pixels coloured from their neighbours (see <see cref="AlphaBleed"/>),
    /// in a buffer with room for the mipmaps when <paramref name="mipmapsFor"/> says a picture of that size
    /// (in pixels) gets them, so they follow without another copy of the picture.
    /// </summary>
    public PixelImage Rasterize(SpriteRef sprite, float quality, Func<int, int, bool>? mipmapsFor = null)
    {
        var image = sprite.Source switch
        {
            FileSprite f => DecodeFile(f.Path, mipmapsFor),
            _ => DrawVector(sprite.Source, quality, mipmapsFor),
        };
        AlphaBleed.Apply(image);
        return image;
    }

    /// <summary>
    /// A sprite's box in UI units (a file's pixel size, a shape's or card's box, a layered sprite's first
    /// layer) and the margin it draws beyond it.
    /// </summary>
    public SpriteFrame Frame(SpriteSource source)
    {
        switch (source)
        {
            case FileSprite f:
                var (w, h) = FileSize(f.Path);
                return SpriteFrame.Box(w, h);
            case ShapeSprite s:
                return ShapePainter.Frame(s.Shape);
            case TextSprite t:
                return SpriteFrame.Box(t.Card.BoxWidth, t.Card.BoxHeight);
            case LayeredSprite l when l.Layers.Count > 0:
                var first = Frame(l.Layers[0].Sprite.Source);
                var frame = SpriteFrame.Box(first.BoxWidth, first.BoxHeight);
                foreach (var layer in l.Layers)
                {
                    var (cell, k) = LayerPlace(layer, new SKRect(0, 0, frame.BoxWidth, frame.BoxHeight));
                    frame = frame.Union(cell.Left, cell.Top, Frame(layer.Sprite.Source), k);
                }
                return frame;
            default:
                return SpriteFrame.Box(1, 1);
        }
    }

    public string ResolvePath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentDir, path);

    private PixelImage DrawVector(SpriteSource source, float quality, Func<int, int, bool>? mipmapsFor)
    {
        var frame = Frame(source);
        var q = Raster.ClampQuality(frame.FullWidth, frame.FullHeight, quality);
        using var bitmap = new SKBitmap(new SKImageInfo(Raster.Pixels(frame.FullWidth, q), Raster.Pixels(frame.FullHeight, q),
            SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(q);
            canvas.Translate(frame.Left, frame.Top);
            DrawInto(canvas, source, new SKRect(0, 0, frame.BoxWidth, frame.BoxHeight));
        }
        return PixelImage.FromBitmap(bitmap, frame, mipmapsFor?.Invoke(bitmap.Width, bitmap.Height) ?? false);
    }

    /// <summary>Draws a source into <paramref name="box"/> (UI units) of a canvas.</summary>
    private void DrawInto(SKCanvas canvas, SpriteSource source, SKRect box)
    {
        switch (source)
        {
            case ShapeSprite s:
                // Drawn at its own size and scaled, so its shadow scales with it.
                canvas.Save();
                canvas.Translate(box.Left, box.Top);
                canvas.Scale(box.Width / MathF.Max(s.Shape.Width, 0.001f), box.Height / MathF.Max(s.Shape.Height, 0.001f));
                ShapePainter.Draw(canvas, s.Shape, new SKRect(0, 0, s.Shape.Width, s.Shape.Height));
                canvas.Restore();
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
                using var image = DecodeFile(f.Path, null);
                var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var pixels = new SKPixmap(info, image.Address, info.RowBytes);
                using var sk = SKImage.FromPixels(pixels);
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
        var (dest, _) = LayerPlace(layer, box);
        if (dest.Width > 0 && dest.Height > 0) DrawInto(canvas, layer.Sprite.Source, dest);
    }

    /// <summary>Where a layer's box goes inside <paramref name="box"/>, and the scale it is drawn at.</summary>
    private (SKRect Dest, float Scale) LayerPlace(SpriteLayer layer, SKRect box)
    {
        var cell = SKRect.Create(box.Left + layer.X * box.Width, box.Top + layer.Y * box.Height, layer.W * box.Width, layer.H * box.Height);
        var own = Frame(layer.Sprite.Source);
        if (own.BoxWidth <= 0 || own.BoxHeight <= 0 || cell.Width <= 0 || cell.Height <= 0) return (SKRect.Empty, 0);
        var fit = MathF.Min(cell.Width / own.BoxWidth, cell.Height / own.BoxHeight);
        var k = layer.Sprite.Source is FileSprite ? fit : MathF.Min(1f, fit);
        var dw = own.BoxWidth * k;
        var dh = own.BoxHeight * k;
        return (SKRect.Create(cell.MidX - dw / 2f, cell.MidY - dh / 2f, dw, dh), k);
    }

    private (float, float) FileSize(string path)
    {
        using var codec = OpenCodec(ResolvePath(path));
        return codec == null || !PictureLimits.TryRgbaBytes(codec.Info.Width, codec.Info.Height, out _)
            ? (PlaceholderSize, PlaceholderSize)
            : (codec.Info.Width, codec.Info.Height);
    }

    private static SKCodec? OpenCodec(string full)
    {
        if (!File.Exists(full)) return null;
        try
        {
            // Copied, not mapped: a file cut short while it is decoded must not take the process with it.
            using var file = File.OpenRead(full);
            using var data = SKData.Create(file);
            return data == null ? null : SKCodec.Create(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Made unreadable since the pack was checked: shown as a placeholder, like a file that went.
            return null;
        }
    }

    private PixelImage DecodeFile(string path, Func<int, int, bool>? mipmapsFor)
    {
        var full = ResolvePath(path);
        using var codec = OpenCodec(full);
        var problem = codec == null ? (File.Exists(full) ? "could not be decoded" : "not found") : null;
        // The header's size is checked before anything is allocated for it: a small file may claim any size.
        if (codec != null && !PictureLimits.TryRgbaBytes(codec.Info.Width, codec.Info.Height, out _))
            problem = $"claims {codec.Info.Width}×{codec.Info.Height} pixels, outside 1 to {PictureLimits.MaxSide} on a side or more than {PictureLimits.MaxPixels} in all";
        else if (codec != null)
        {
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            PixelImage? image = null;
            try
            {
                image = PixelImage.Allocate(info.Width, info.Height, SpriteFrame.Box(info.Width, info.Height),
                    mipmapsFor?.Invoke(info.Width, info.Height) ?? false);
            }
            catch (OutOfMemoryException)
            {
                // The process's memory is spent (a limit set on it, a small machine): the picture waits as a placeholder.
                problem = $"of {info.Width}×{info.Height} pixels finds no memory left to decode into";
            }
            if (image != null)
            {
                // A file cut short or with damaged data decodes in part (the rest transparent or garbage): it is
                // shown as broken, not drawn half.
                var result = codec.GetPixels(info, image.Address);
                if (result is SKCodecResult.Success) return image;
                image.Dispose();
                problem = result is SKCodecResult.IncompleteInput ? "is cut short or its pixel data is damaged" : "could not be decoded";
            }
        }
        if (_reported.TryAdd(full, 0))
            _errors.WriteLine($"picture: {ShownText.Of(full)} {problem}; showing a placeholder");
        return Placeholder(mipmapsFor);
    }

    /// <summary>A soft grey box with a question mark, clearly a stand-in but calm on a child's screen.</summary>
    private PixelImage Placeholder(Func<int, int, bool>? mipmapsFor)
    {
        const float s = PlaceholderSize;
        var shape = new ShapeSpec(ShapeKind.RoundedRect, s, s, Rgba.Hex("#e3e6ea"), 36, Rgba.Hex("#d3d7dc"), Rgba.Hex("#c2c7ce"), 6);
        var mark = new TextCard("?", FontFace.LatinBold, 160, Rgba.Hex("#8a929c"), s, s);
        return DrawVector(new LayeredSprite(new[]
        {
            new SpriteLayer(new SpriteRef("placeholder.bg", new ShapeSprite(shape))),
            new SpriteLayer(new SpriteRef("placeholder.mark", new TextSprite(mark))),
        }), 1f, mipmapsFor);
    }
}
