using System.Runtime.InteropServices;
using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// A picture in CPU memory, ready to upload: RGBA, 8 bits a channel, straight (not premultiplied) alpha.
/// Its <see cref="Frame"/> gives its size in UI units (pixels over the quality factor it was drawn at) and
/// the margin it draws beyond its box, which keeps layout independent of quality and of shadows.
/// The pixels live outside the managed heap and go back to the system as soon as the picture is disposed
/// (once it is on the GPU): a scene's pictures pass through by the hundred MiB, which the collector would
/// otherwise keep until its next full collection. One left undisposed is freed by its finalizer.
/// </summary>
public sealed unsafe class PixelImage : IDisposable
{
    private byte* _data;
    private readonly long _capacity;

    private PixelImage(int width, int height, SpriteFrame frame, long capacity)
    {
        if (width < 0 || height < 0 || capacity < (long)width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Width = width;
        Height = height;
        Frame = frame;
        Levels = 1;
        _capacity = capacity;
        _data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, capacity));
    }

    /// <summary>A copy of <paramref name="rgba"/>, row by row from the top.</summary>
    public PixelImage(int width, int height, byte[] rgba, SpriteFrame frame)
        : this(width, height, frame, rgba.LongLength)
    {
        if (rgba.LongLength != (long)width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        rgba.CopyTo(Pixels);
    }

    /// <summary>
    /// A picture whose pixels are still to be written, with room after them for its mipmaps when asked, so
    /// they can be made in place (<see cref="Mipmaps.With"/>) without a second copy of the picture.
    /// </summary>
    public static PixelImage Allocate(int width, int height, SpriteFrame frame, bool roomForMipmaps) =>
        new(width, height, frame, roomForMipmaps ? Mipmaps.ChainBytes(width, height) : (long)width * height * 4);

    public int Width { get; }
    public int Height { get; }
    /// <summary>1, or the number of mipmap levels that follow the picture in its buffer (see <see cref="Mipmaps"/>).</summary>
    public int Levels { get; internal set; }
    public SpriteFrame Frame { get; }

    /// <summary>Bytes of the levels made: the picture, and its smaller copies once they are.</summary>
    public long ByteCount => Levels == 1 ? (long)Width * Height * 4 : Mipmaps.ChainBytes(Width, Height);

    /// <summary>Whether the buffer has room for the whole mipmap chain after the picture.</summary>
    public bool HasRoomForMipmaps => _capacity >= Mipmaps.ChainBytes(Width, Height);

    /// <summary>The pixels, row by row from the top.</summary>
    public Span<byte> Pixels => new(Data, checked(Width * Height * 4));

    /// <summary>The picture followed by the smaller copies made so far: what goes to the GPU.</summary>
    public ReadOnlySpan<byte> AllLevels => new(Data, checked((int)ByteCount));

    /// <summary>The buffer, room for mipmaps included (for <see cref="Mipmaps"/>).</summary>
    internal Span<byte> Buffer => new(Data, checked((int)_capacity));

    /// <summary>Where the buffer starts, for native code that reads or writes it while the picture lives.</summary>
    public IntPtr Address => (IntPtr)Data;

    private byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(PixelImage));

    /// <summary>Reads a premultiplied Skia bitmap into straight RGBA, with room for mipmaps when asked.</summary>
    public static PixelImage FromBitmap(SKBitmap bitmap, SpriteFrame frame, bool roomForMipmaps = false)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = Allocate(bitmap.Width, bitmap.Height, frame, roomForMipmaps);
        if (!bitmap.PeekPixels().ReadPixels(info, image.Address, info.RowBytes))
        {
            image.Dispose();
            throw new InvalidOperationException("could not read the picture's pixels");
        }
        return image;
    }

    /// <summary>The pixel at (x, y) as RGBA bytes.</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var px = Pixels;
        var i = (y * Width + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public void SavePng(string path)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Address, info.RowBytes);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~PixelImage() => Free();

    private void Free()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
