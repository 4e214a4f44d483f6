using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>The per-step pictures: illustration, "photo" and its larger zoom version.</summary>
internal static class StepArt
{
    public const int Size = 600;
    public const int ZoomSize = 1000;

    public static void Illustration(SKCanvas c, Pose pose)
    {
        // Pastel card with a prayer mat under the figure.
        using (var bg = new SKPaint { IsAntialias = true })
        {
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(300, 260), 420,
                [new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xFF, 0xE9, 0xC7)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(8, 8, 592, 592), 60, 60, bg);
        }
        using (var dots = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD9, 0xA8, 0x90) })
        {
            foreach (var (x, y, r) in new[] { (90f, 110f, 16f), (500f, 90f, 10f), (520f, 200f, 18f), (70f, 260f, 9f) })
                c.DrawCircle(x, y, r, dots);
        }
        Mat(c, new SKColor(0x58, 0xB3, 0x8E), new SKColor(0xF7, 0xD3, 0x6B));
        Figure.Draw(c, pose, FigureStyle.Child);
    }

    private static void Mat(SKCanvas c, SKColor body, SKColor trim)
    {
        var mat = new SKRect(120, 500, 520, 540);
        using var p = new SKPaint { IsAntialias = true, Color = body };
        c.DrawRoundRect(mat, 14, 14, p);
        using var t = new SKPaint { IsAntialias = true, Color = trim, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        var inner = mat;
        inner.Inflate(-8, -7);
        c.DrawRoundRect(inner, 8, 8, t);
    }

    /// <summary>A softly lit room with a prayer rug, drawn at any size from the 600 frame.</summary>
    public static void Photo(SKCanvas c, Pose pose, int size, bool mosque = false)
    {
        c.Save();
        c.Scale(size / (float)Size);
        Room(c, mosque);
        // Soft floor shadow under the figure.
        var minX = new[] { pose.ToeB.X, pose.ToeF.X, pose.Hip.X, pose.Head.X, pose.KneeF.X, pose.TipF.X }.Min();
        var maxX = new[] { pose.ToeB.X, pose.ToeF.X, pose.Hip.X, pose.Head.X, pose.KneeF.X, pose.TipF.X }.Max();
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) })
            c.DrawOval(new SKRect(minX - 40, 496, maxX + 40, 522), shadow);
        Figure.Draw(c, pose, FigureStyle.Photo);
        // Window light over the scene, then a vignette: the look of a photograph.
        using (var light = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen })
        {
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(80, 60), new SKPoint(420, 420),
                [new SKColor(255, 240, 210, 70), new SKColor(255, 240, 210, 0)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, Size, light);
        }
        using (var vignette = new SKPaint { IsAntialias = true })
        {
            vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(300, 300), 430,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(20, 10, 0, 110)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, Size, vignette);
        }
        c.Restore();
    }

    private static void Room(SKCanvas c, bool mosque)
    {
        using var wall = new SKPaint { IsAntialias = true };
        wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 470),
            mosque ? [new SKColor(0xE9, 0xE4, 0xD6), new SKColor(0xCF, 0xC6, 0xB0)] : [new SKColor(0xF1, 0xE6, 0xD2), new SKColor(0xDB, 0xC8, 0xA8)],
            SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Size, 470, wall);

        if (mosque)
        {
            // Arched windows of a mosque hall.
            foreach (var x in new[] { 60f, 250f, 440f })
                ArchWindow(c, new SKRect(x, 90, x + 100, 330));
        }
        else
        {
            ArchWindow(c, new SKRect(70, 80, 210, 300));
            // A framed calligraphy panel: abstract strokes only.
            using var frame = new SKPaint { IsAntialias = true, Color = new SKColor(0x8A, 0x5A, 0x3A) };
            c.DrawRoundRect(new SKRect(400, 110, 540, 220), 8, 8, frame);
            using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0x2F, 0x6B, 0x55) };
            c.DrawRoundRect(new SKRect(410, 120, 530, 210), 4, 4, inner);
            using var gold = new SKPaint { IsAntialias = true, Color = Palette.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
            using var curl = new SKPath();
            curl.MoveTo(425, 185);
            curl.CubicTo(450, 140, 480, 200, 505, 150);
            curl.MoveTo(440, 195);
            curl.LineTo(500, 195);
            c.DrawPath(curl, gold);
        }

        using var skirting = new SKPaint { Color = new SKColor(0xA8, 0x87, 0x62) };
        c.DrawRect(0, 458, Size, 14, skirting);
        using var floor = new SKPaint { IsAntialias = true };
        floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 470), new SKPoint(0, 600),
            [new SKColor(0xC8, 0x9B, 0x6B), new SKColor(0x9C, 0x70, 0x48)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 470, Size, 130, floor);
        using var plank = new SKPaint { Color = new SKColor(0x8A, 0x62, 0x3E, 0x60), StrokeWidth = 2 };
        for (var y = 490f; y < 600; y += 26)
            c.DrawLine(0, y, Size, y, plank);

        // The prayer rug, seen at a slant.
        using var rug = new SKPath();
        rug.MoveTo(110, 492);
        rug.LineTo(540, 492);
        rug.LineTo(575, 560);
        rug.LineTo(75, 560);
        rug.Close();
        using var rugFill = new SKPaint { IsAntialias = true };
        rugFill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 492), new SKPoint(0, 560),
            [new SKColor(0xA8, 0x2E, 0x3A), new SKColor(0x7E, 0x1E, 0x2A)], SKShaderTileMode.Clamp);
        c.DrawPath(rug, rugFill);
        using var trim = new SKPaint { IsAntialias = true, Color = new SKColor(0xE9, 0xC4, 0x6A), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        using var inset = new SKPath();
        inset.MoveTo(128, 499);
        inset.LineTo(522, 499);
        inset.LineTo(550, 553);
        inset.LineTo(100, 553);
        inset.Close();
        c.DrawPath(inset, trim);
    }

    private static void ArchWindow(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + r.Width / 2);
        path.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using var frame = new SKPaint { IsAntialias = true, Color = new SKColor(0xF8, 0xF4, 0xEA), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
            [new SKColor(0xBF, 0xE3, 0xF5), new SKColor(0xF5, 0xE9, 0xC8)], SKShaderTileMode.Clamp);
        c.DrawPath(path, glass);
        c.DrawPath(path, frame);
        using var bar = new SKPaint { Color = new SKColor(0xF8, 0xF4, 0xEA), StrokeWidth = 5 };
        c.DrawLine(r.MidX, r.Top + 6, r.MidX, r.Bottom, bar);
    }
}
