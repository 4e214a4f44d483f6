using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>Draws one picture on a transparent canvas and writes it as PNG.</summary>
internal static class Png
{
    public static string OutDir = "content";
    public static int Written;

    public static void Save(string relative, int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(OutDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        data.SaveTo(file);
        Written++;
    }
}
