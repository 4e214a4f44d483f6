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

    public static PixelImage With(PixelImage image)
    {
        if (image.Levels > 1) return image;
        int w = image.Width, h = image.Height;
        var levels = Levels(w, h);
        long total = 0;
        for (int i = 0, lw = w, lh = h; i < levels; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) total += (long)lw * lh * 4;
        var chain = GC.AllocateUninitializedArray<byte>(checked((int)total));
        Buffer.BlockCopy(image.Rgba, 0, chain, 0, image.Rgba.Length);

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
        return new PixelImage(image.Width, image.Height, chain, image.Frame, levels);
    }
}
