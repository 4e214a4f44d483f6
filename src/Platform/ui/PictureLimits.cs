namespace AyoSholat.Platform;

/// <summary>
/// The largest picture the app decodes: 8192 pixels on a side, the largest texture every graphics card
/// takes, and 16 Mi pixels in all (4096 × 4096, 64 MiB decoded; the shipped pictures have at most
/// 1920 × 1080), so that a few pictures of a pack cannot take the memory of the whole app. Sizes of pixel
/// buffers are computed in 64 bits, so a crafted size cannot wrap around.
/// </summary>
public static class PictureLimits
{
    public const int MaxSide = 8192;

    public const long MaxPixels = 16L << 20;

    /// <summary>The bytes of an RGBA buffer of <paramref name="width"/> × <paramref name="height"/>, or false when the picture is empty or too large.</summary>
    public static bool TryRgbaBytes(int width, int height, out long bytes)
    {
        bytes = 0;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || (long)width * height > MaxPixels) return false;
        bytes = checked((long)width * height * 4);
        return true;
    }
}
