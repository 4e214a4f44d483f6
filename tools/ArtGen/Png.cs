using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>Draws one picture on a transparent canvas and writes it as PNG.</summary>
internal static class Png
{
    public static string OutDir = "content";
    public static int Written;

    private static HashSet<string>? _handmade;

    /// <summary>Pictures listed in content/handmade.txt were replaced by hand and are left alone.</summary>
    private static bool Handmade(string relative) =>
        (_handmade ??= File.Exists(Path.Combine(OutDir, "handmade.txt"))
            ? File.ReadAllLines(Path.Combine(OutDir, "handmade.txt")).Select(l => l.Trim()).ToHashSet()
            : []).Contains(relative);

    public static void Save(string relative, int width, int height, Action<SKCanvas> draw)
    {
        if (Handmade(relative))
            return;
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
