using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>Sizes of generated pictures: UI units times the quality factor, within the GPU's texture limit.</summary>
public static class Raster
{
    public const int MaxTextureSide = PictureLimits.MaxSide;

    public static int Pixels(float units, float quality) => Math.Max(1, (int)MathF.Ceiling(units * quality - 0.001f));

    /// <summary>The quality factor, lowered where it would make the picture larger than a texture may be.</summary>
    public static float ClampQuality(float width, float height, float quality)
    {
        var q = MathF.Max(quality, 0.01f);
        var side = MathF.Max(width, height) * q;
        return side > MaxTextureSide ? MaxTextureSide / MathF.Max(width, height) : q;
    }
}

public static class Colors
{
    public static SKColor ToSk(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
