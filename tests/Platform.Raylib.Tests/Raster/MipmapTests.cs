/*
 * Checks mipmap chains by building small pictures, passing them through `Mipmaps.With` and reading
 * the levels back from `AllLevels`, where they lie end to end with the full-size picture first.
 * The tests share no state. They cover the number of levels, the averaging and its rounding, odd
 * sizes, and whether the chain is written into the given image or into a new one.
 */
namespace AyoSholat.Platform.Raylib.Tests.Raster;

/// <summary>Mipmaps made with the pixels: every level down to one pixel, each the 2 × 2 average of the one above.</summary>
public sealed class MipmapTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(600, 600, 10)]
    [InlineData(1212, 1012, 11)]
    [InlineData(5, 1, 3)]
    public void A_chain_runs_down_to_a_single_pixel(int w, int h, int levels)
    {
        // Sides halve and round down but stop at 1, so 5 × 1 goes 5, 2, 1 and has three levels.
        Assert.Equal(levels, Mipmaps.Levels(w, h));
        var image = Mipmaps.With(new PixelImage(w, h, new byte[w * h * 4], SpriteFrame.Box(w, h)));
        Assert.Equal(levels, image.Levels);
        Assert.Equal((w, h), (image.Width, image.Height));
    }

    [Fact]
    public void Each_level_averages_colour_and_alpha_of_the_four_pixels_above_it_and_keeps_the_picture()
    {
        // 2 × 2: opaque red, transparent, half-grey, white.
        var px = new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 128, 128, 128, 128, 255, 255, 255, 255 };
        var image = Mipmaps.With(new PixelImage(2, 2, (byte[])px.Clone(), SpriteFrame.Box(2, 2)));

        Assert.Equal(px, image.AllLevels[..16].ToArray());
        // Each channel is a plain mean rounded to nearest: red is 638 / 4 = 159.5 and gives 160,
        // green is 383 / 4 = 95.75 and gives 96.
        Assert.Equal(new byte[] { 160, 96, 96, 160 }, image.AllLevels.Slice(16, 4).ToArray());
        Assert.Equal(20, image.ByteCount);
    }

    [Fact]
    public void A_picture_with_room_for_its_mipmaps_gets_them_in_place_and_the_same_as_in_a_copy()
    {
        const int w = 37, h = 20;
        var px = Enumerable.Range(0, w * h * 4).Select(i => (byte)(i * 7 % 251)).ToArray();
        var roomy = PixelImage.Allocate(w, h, SpriteFrame.Box(w, h), roomForMipmaps: true);
        px.CopyTo(roomy.Pixels);
        var tight = new PixelImage(w, h, px, SpriteFrame.Box(w, h));

        var inPlace = Mipmaps.With(roomy);
        var copied = Mipmaps.With(tight);

        // With room to spare the same object comes back, so the caller still holds one image.
        Assert.Same(roomy, inPlace);
        Assert.NotSame(tight, copied);
        Assert.Throws<ObjectDisposedException>(() => tight.Address); // the tight one is let go at once
        Assert.Equal(Mipmaps.ChainBytes(w, h), inPlace.ByteCount);
        Assert.Equal(copied.AllLevels.ToArray(), inPlace.AllLevels.ToArray());
    }

    [Fact]
    public void An_odd_size_rounds_down_and_a_single_row_averages_with_itself()
    {
        // 3 × 1: the second level is 1 × 1 from the first two pixels; the third column has no partner.
        var px = new byte[] { 10, 20, 30, 40, 30, 40, 50, 60, 200, 200, 200, 200 };
        var image = Mipmaps.With(new PixelImage(3, 1, px, SpriteFrame.Box(3, 1)));

        Assert.Equal(2, image.Levels);
        // The second level starts at byte 12, after 3 × 1 × 4 bytes; its red is (10 + 30) / 2 =
        // 20.
        Assert.Equal(new byte[] { 20, 30, 40, 50 }, image.AllLevels.Slice(12, 4).ToArray());
    }
}
