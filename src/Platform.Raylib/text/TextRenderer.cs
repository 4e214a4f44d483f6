using AyoSholat.Platform.Text;
using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Draws text cards with SkiaSharp: shaped by HarfBuzz (Arabic joined right to left with all its harakat),
/// laid out by <see cref="TextLayout"/> (the same layout that measures text for the screens that page it),
/// optionally outlined. Shapers are shared, so calls are serialised.
/// </summary>
public sealed class TextRenderer
{
    private readonly FontSet _fonts;
    private readonly TextLayout _layout;
    private readonly object _gate = new();

    public TextRenderer(TextLayout layout)
    {
        _fonts = layout.Fonts;
        _layout = layout;
    }

    public TextLayoutResult Layout(TextCard card)
    {
        lock (_gate) return _layout.Layout(card);
    }

    /// <summary>Draws the card with its box's top-left at the canvas origin, in UI units.</summary>
    public void Draw(SKCanvas canvas, TextCard card)
    {
        lock (_gate)
        {
            var layout = _layout.Layout(card);
            using var blob = BuildBlob(layout);
            if (blob == null) return;
            if (card.Outline is { } outline)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeJoin = SKStrokeJoin.Round,
                    StrokeWidth = MathF.Max(2f, layout.FontSize * 0.12f),
                    Color = Colors.ToSk(outline),
                };
                canvas.DrawText(blob, 0, 0, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Colors.ToSk(card.Color) };
            canvas.DrawText(blob, 0, 0, fill);
        }
    }

    /// <summary>The card as a picture of its box at <paramref name="quality"/> pixels per UI unit.</summary>
    public SKBitmap RenderToBitmap(TextCard card, float quality = 1f)
    {
        var q = Raster.ClampQuality(card.BoxWidth, card.BoxHeight, quality);
        var bitmap = new SKBitmap(new SKImageInfo(Raster.Pixels(card.BoxWidth, q), Raster.Pixels(card.BoxHeight, q), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(q);
        Draw(canvas, card);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Renders the card to a PNG file (for checking text by eye and in tests).</summary>
    public void RenderToPng(TextCard card, string path, float quality = 1f)
    {
        using var bitmap = RenderToBitmap(card, quality);
        using var image = PixelImage.FromBitmap(bitmap, SpriteFrame.Box(card.BoxWidth, card.BoxHeight));
        image.SavePng(path);
    }

    private SKTextBlob? BuildBlob(TextLayoutResult layout)
    {
        using var builder = new SKTextBlobBuilder();
        var any = false;
        foreach (var line in layout.Lines)
        {
            var x = line.X;
            foreach (var run in line.Runs)
            {
                if (run.Glyphs.Length > 0)
                {
                    using var font = _fonts.Font(run.Face, layout.FontSize);
                    var positions = new SKPoint[run.Positions.Length];
                    for (var i = 0; i < positions.Length; i++)
                        positions[i] = new SKPoint(x + run.Positions[i].X, line.Baseline + run.Positions[i].Y);
                    builder.AddPositionedRun(run.Glyphs, font, positions);
                    any = true;
                }
                x += run.Width;
            }
        }
        return any ? builder.Build() : null;
    }
}
