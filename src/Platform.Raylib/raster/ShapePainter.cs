using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Draws a <see cref="ShapeSpec"/>: a rounded rectangle or a circle with its fill (optionally a vertical
/// gradient from Fill at the top to GradientTo at the bottom), an inner border and a soft drop shadow.
/// The shadow falls outside the shape's box (see <see cref="Frame"/>), below it.
/// </summary>
public static class ShapePainter
{
    /// <summary>The shape's box and the margin its shadow needs around it.</summary>
    public static SpriteFrame Frame(ShapeSpec shape)
    {
        if (shape.Shadow == null) return SpriteFrame.Box(shape.Width, shape.Height);
        var blur = ShadowBlur(shape);
        return new SpriteFrame(shape.Width, shape.Height, blur * 1.5f, blur * 0.5f, blur * 1.5f, blur * 2.5f);
    }

    /// <summary>Draws the shape into <paramref name="box"/> (its shadow spills outside).</summary>
    public static void Draw(SKCanvas canvas, ShapeSpec shape, SKRect box)
    {
        var body = box;
        if (body.Width <= 0 || body.Height <= 0) return;
        using var path = Outline(shape, body, 0);

        if (shape.Shadow is { } shadow)
        {
            var blur = ShadowBlur(shape);
            using var shadowPaint = new SKPaint
            {
                IsAntialias = true,
                Color = Colors.ToSk(shadow),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.5f),
            };
            canvas.Save();
            canvas.Translate(0, blur);
            canvas.DrawPath(path, shadowPaint);
            canvas.Restore();
        }

        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            if (shape.GradientTo is { } to && to != shape.Fill)
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    new[] { Colors.ToSk(shape.Fill), Colors.ToSk(to) }, SKShaderTileMode.Clamp);
            else
                fill.Color = Colors.ToSk(shape.Fill);
            canvas.DrawPath(path, fill);
        }

        if (shape.Border is { } border && shape.BorderWidth > 0)
        {
            var w = MathF.Min(shape.BorderWidth, MathF.Min(body.Width, body.Height) / 2f);
            using var inner = Outline(shape, body, w / 2f);
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = Colors.ToSk(border) };
            canvas.DrawPath(inner, stroke);
        }
    }

    private static float ShadowBlur(ShapeSpec shape) => Math.Clamp(MathF.Min(shape.Width, shape.Height) * 0.05f, 3f, 14f);

    private static SKPath Outline(ShapeSpec shape, SKRect body, float inset)
    {
        var r = SKRect.Inflate(body, -inset, -inset);
        var path = new SKPath();
        if (shape.Kind == ShapeKind.Circle) path.AddOval(r);
        else
        {
            var radius = Math.Clamp(shape.CornerRadius - inset, 0f, MathF.Min(r.Width, r.Height) / 2f);
            path.AddRoundRect(r, radius, radius);
        }
        return path;
    }
}
