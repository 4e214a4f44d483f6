namespace AyoSholat.Platform.Raylib;

/// <summary>
/// The smaller copies of a picture that a GPU samples when it is drawn scaled down, made on the CPU (on a
/// worker thread, off the frame) instead of by the driver at upload. Each level halves the one before
/// (rounding down, at least one pixel) by averaging 2 × 2 pixels, colour and alpha apart as a GPU does,
/// down to a single pixel; the levels follow one another in one buffer, as the upload expects them.
/// </summary>
public static class Mipmaps
{
    /// <summary>Levels of a full chain for a picture of this size, the picture itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return levels;
    }

    /// <summary>Bytes of a picture of this size followed by its full chain.</summary>
    public static long ChainBytes(int width, int height)
    {
        long total = 0;
        for (int i = 0, levels = Levels(width, height), w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;
        return total;
    }

    /// <summary>
    /// The picture with its mipmaps: made in place when its buffer has room for them, otherwise in a new
    /// picture (and the one given is disposed). Either way, use the picture returned.
    /// </summary>
    public static PixelImage With(PixelImage image)
    {
        if (image.Levels > 1) return image;
        if (!image.HasRoomForMipmaps)
        {
            var roomy = PixelImage.Allocate(image.Width, image.Height, image.Frame, roomForMipmaps: true);
            image.Pixels.CopyTo(roomy.Pixels);
            image.Dispose();
            image = roomy;
        }
        Fill(image.Buffer, image.Width, image.Height);
        image.Levels = Levels(image.Width, image.Height);
        return image;
    }

    /// <summary>Writes each level after the one before it, down to a single pixel.</summary>
    private static void Fill(Span<byte> chain, int w, int h)
    {
        var levels = Levels(w, h);
        var from = 0;
        var to = w * h * 4;
        for (var level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    int a = from + (y0 * w + x0) * 4, b = from + (y0 * w + x1) * 4, c = from + (y1 * w + x0) * 4, d = from + (y1 * w + x1) * 4;
                    var o = to + (y * nw + x) * 4;
                    for (var k = 0; k < 4; k++)
                        chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }
    }
}
