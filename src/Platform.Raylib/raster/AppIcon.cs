using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// The app's icon: a green rounded square, a golden crescent and a white mosque dome. The window draws it
/// at start-up; ArtGen draws the same picture into the pack for the desktop launcher.
/// </summary>
public static class AppIcon
{
    public static PixelImage Render(int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 100f);
            Draw(canvas);
        }
        return PixelImage.FromBitmap(bitmap, SpriteFrame.Box(size, size));
    }

    /// <summary>Draws the icon on a 100 × 100 canvas.</summary>
    public static void Draw(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };

        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 100),
            new[] { new SKColor(0x3f, 0xb9, 0x86), new SKColor(0x23, 0x8a, 0x61) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(2, 2, 98, 98), 22, 22, paint);
        paint.Shader = null;

        // Crescent: a disc with a slightly offset disc taken out of it.
        using (var moon = new SKPath())
        using (var bite = new SKPath())
        {
            moon.AddCircle(30, 28, 13);
            bite.AddCircle(35, 24, 11);
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            paint.Color = new SKColor(0xff, 0xd2, 0x5a);
            if (crescent != null) c.DrawPath(crescent, paint);
        }

        paint.Color = SKColors.White;
        // Dome on its drum, with a finial.
        using (var dome = new SKPath())
        {
            dome.MoveTo(30, 66);
            dome.CubicTo(30, 46, 44, 42, 50, 34);
            dome.CubicTo(56, 42, 70, 46, 70, 66);
            dome.Close();
            c.DrawPath(dome, paint);
        }
        c.DrawRect(new SKRect(49, 24, 51, 35), paint);
        c.DrawCircle(50, 23, 2.5f, paint);
        c.DrawRect(new SKRect(24, 66, 76, 86), paint);
        // Two minarets.
        c.DrawRect(new SKRect(14, 50, 20, 86), paint);
        c.DrawRect(new SKRect(80, 50, 86, 86), paint);
        c.DrawCircle(17, 48, 3.5f, paint);
        c.DrawCircle(83, 48, 3.5f, paint);
        // The door, cut back to green.
        paint.Color = new SKColor(0x23, 0x8a, 0x61);
        using (var door = new SKPath())
        {
            door.MoveTo(44, 86);
            door.LineTo(44, 76);
            door.ArcTo(new SKRect(44, 70, 56, 82), 180, 180, false);
            door.LineTo(56, 86);
            door.Close();
            c.DrawPath(door, paint);
        }
    }
}
