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
    public static SpriteFrame Frame(ShapeSpec spec)
    {
        if (spec.Shadow == null) return SpriteFrame.Box(spec.Width, spec.Height);
        var blur = ShadowBlur(spec);
        return new SpriteFrame(spec.Width, spec.Height, blur * 1.5f, blur * 0.5f, blur * 1.5f, blur * 2.5f);
    }

    /// <summary>Draws the shape into <paramref name="box"/> (its shadow spills outside).</summary>
    public static void Draw(SKCanvas canvas, ShapeSpec spec, SKRect box)
    {
        var body = box;
        if (body.Width <= 0 || body.Height <= 0) return;
        using var path = Outline(spec, body, 0);

        if (spec.Shadow is { } shadow)
        {
            var blur = ShadowBlur(spec);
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
            if (spec.GradientTo is { } to && to != spec.Fill)
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    new[] { Colors.ToSk(spec.Fill), Colors.ToSk(to) }, SKShaderTileMode.Clamp);
            else
                fill.Color = Colors.ToSk(spec.Fill);
            canvas.DrawPath(path, fill);
        }

        if (spec.Border is { } border && spec.BorderWidth > 0)
        {
            var w = MathF.Min(spec.BorderWidth, MathF.Min(body.Width, body.Height) / 2f);
            using var inner = Outline(spec, body, w / 2f);
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = Colors.ToSk(border) };
            canvas.DrawPath(inner, stroke);
        }
    }

    private static float ShadowBlur(ShapeSpec spec) => Math.Clamp(MathF.Min(spec.Width, spec.Height) * 0.05f, 3f, 14f);

    private static SKPath Outline(ShapeSpec spec, SKRect body, float inset)
    {
        var r = SKRect.Inflate(body, -inset, -inset);
        var path = new SKPath();
        if (spec.Kind == ShapeKind.Circle) path.AddOval(r);
        else
        {
            var radius = Math.Clamp(spec.CornerRadius - inset, 0f, MathF.Min(r.Width, r.Height) / 2f);
            path.AddRoundRect(r, radius, radius);
        }
        return path;
    }
}
