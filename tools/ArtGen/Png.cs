using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>Draws one picture on a transparent canvas and writes it as PNG.</summary>
internal static class Png
{
    /// <summary>The pack that is read: its fonts and its list of hand-made files.</summary>
    public static string PackDir { get; private set; } = "content";

    /// <summary>Where the pictures go: the pack itself, or another folder to compare with it.</summary>
    public static string OutDir { get; private set; } = "content";

    public static int Written { get; private set; }

    private static HashSet<string> _handmade = [];

    public static void Open(string packDir, string? outDir)
    {
        PackDir = packDir;
        OutDir = outDir ?? packDir;
        var list = Path.Combine(packDir, "handmade.txt");
        _handmade = File.Exists(list) ? File.ReadAllLines(list).Select(l => l.Trim()).ToHashSet() : [];
    }

    /// <summary>A file of the pack that the pictures are drawn with (a font).</summary>
    public static string PackFile(string relative)
    {
        var path = Path.Combine(PackDir, relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"{path}: missing; the pictures are drawn with it", path);
        return path;
    }

    public static void Save(string relative, int width, int height, Action<SKCanvas> draw)
    {
        // Pictures listed in handmade.txt were replaced by hand and are left alone.
        if (_handmade.Contains(relative))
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
