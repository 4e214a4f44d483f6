using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// A picture in CPU memory, ready to upload: RGBA, 8 bits a channel, straight (not premultiplied) alpha.
/// Its <see cref="Frame"/> gives its size in UI units (pixels over the quality factor it was drawn at) and
/// the margin it draws beyond its box, which keeps layout independent of quality and of shadows.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba, SpriteFrame frame)
    {
        if (width < 0 || height < 0 || rgba.LongLength != (long)width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Width = width;
        Height = height;
        Rgba = rgba;
        Frame = frame;
        Levels = 1;
    }

    /// <summary>A picture followed in its buffer by its smaller copies (see <see cref="Mipmaps"/>).</summary>
    internal PixelImage(int width, int height, byte[] chain, SpriteFrame frame, int levels)
    {
        Width = width;
        Height = height;
        Rgba = chain;
        Frame = frame;
        Levels = levels;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The pixels, row by row from the top; with several <see cref="Levels"/>, the smaller copies follow.</summary>
    public byte[] Rgba { get; }
    /// <summary>1, or the number of mipmap levels the buffer holds.</summary>
    public int Levels { get; }
    public SpriteFrame Frame { get; }
    public long ByteCount => Rgba.LongLength;

    /// <summary>Reads a premultiplied Skia bitmap into straight RGBA.</summary>
    public static PixelImage FromBitmap(SKBitmap bitmap, SpriteFrame frame)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var data = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = data)
            {
                if (!bitmap.PeekPixels().ReadPixels(info, (IntPtr)p, info.RowBytes))
                    throw new InvalidOperationException("could not read the picture's pixels");
            }
        }
        return new PixelImage(bitmap.Width, bitmap.Height, data, frame);
    }

    /// <summary>The pixel at (x, y) as RGBA bytes.</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SavePng(string path)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba, info.RowBytes);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
