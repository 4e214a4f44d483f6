/*
 * Drives `SpriteRasterizer` from sprite descriptions to pixels and checks single pixels, frames
 * and reported errors. Picture files are written into a temporary folder that the rasterizer reads
 * from, and problems are collected in a `StringWriter`, so a test can assert both the placeholder
 * and the exact line that explains it. xUnit builds a new instance for each test case, which gives
 * each its own folder, error log and rasterizer, while the fonts come from the shared fixture.
 * Shapes and layers need no files and are sampled at computed positions.
 */
using AyoSholat.Platform.Raylib.Tests.Support;
using AyoSholat.Tests.Support;
using SkiaSharp;

namespace AyoSholat.Platform.Raylib.Tests.Raster;

public sealed class RasterTests : IClassFixture<FontsFixture>, IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// Receives the rasterizer's reports; tests of good pictures assert that it stays empty.
    /// </summary>
    private readonly StringWriter _errors = new();
    private readonly SpriteRasterizer _raster;

    public RasterTests(FontsFixture f) => _raster = new SpriteRasterizer(f.Text, _dir.Path, _errors);

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Transparent_pixels_take_their_neighbours_colour_so_filtering_leaves_no_dark_fringe()
    {
        // One opaque orange pixel in the middle of a transparent 5 × 5 picture.
        var px = new byte[5 * 5 * 4];
        // Four bytes a pixel, row by row: column 2 of row 2 starts at byte 48.
        var centre = (2 * 5 + 2) * 4;
        px[centre] = 250; px[centre + 1] = 140; px[centre + 2] = 20; px[centre + 3] = 255;
        var image = new PixelImage(5, 5, px, SpriteFrame.Box(5, 5));

        AlphaBleed.Apply(image);

        for (var y = 0; y < 5; y++)
        for (var x = 0; x < 5; x++)
        {
            var (r, g, b, a) = image.At(x, y);
            // The corners lie two pixels from the centre, so the colour has to spread beyond the
            // direct neighbours. Alpha must stay as it was, or the picture would grow.
            Assert.Equal((250, 140, 20), (r, g, b));
            Assert.Equal(x == 2 && y == 2 ? 255 : 0, a);
        }
    }

    [Fact]
    public void A_picture_file_decodes_to_straight_rgba()
    {
        var path = _dir.File("half.png");
        var unpremul = new SKImageInfo(2, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[] { 200, 100, 50, 128, 10, 20, 30, 255 };
        // The half-transparent first pixel tells straight from premultiplied colour:
        // premultiplied, its red of 200 would come back near 100. The nested usings close the file
        // before the rasterizer opens it.
        using (var image = SKImage.FromPixelCopy(unpremul, bytes, unpremul.RowBytes))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            png.SaveTo(file);

        var decoded = _raster.Rasterize(SpriteRef.File("half", "half.png"), quality: 2f);
        using var roomy = _raster.Rasterize(SpriteRef.File("half", "half.png"), quality: 2f, mipmapsFor: (_, _) => true);

        // Quality 2 does not enlarge a picture file; it keeps its own 2 × 1 pixels.
        Assert.Equal((2, 1), (decoded.Width, decoded.Height));
        Assert.Equal(SpriteFrame.Box(2, 1), decoded.Frame);
        Assert.Equal(bytes, decoded.Pixels.ToArray());
        // Decoded straight into a buffer with room for its mipmaps: the same pixels, no copy to come.
        Assert.True(roomy.HasRoomForMipmaps && !decoded.HasRoomForMipmaps);
        Assert.Equal(bytes, roomy.Pixels.ToArray());
        Assert.Empty(_errors.ToString());
    }

    [Theory]
    [InlineData("missing.png", "not found")]
    [InlineData("broken.png", "could not be decoded")]
    public void A_missing_or_broken_file_shows_a_placeholder_and_is_reported_once(string file, string problem)
    {
        // Written in both cases; the row for the missing file simply never names it.
        File.WriteAllText(_dir.File("broken.png"), "this is not a picture");
        var sprite = SpriteRef.File("pic", file);

        var first = _raster.Rasterize(sprite, 1f);
        // The second call meets the same problem and must stay silent, otherwise `Assert.Single`
        // below finds two lines.
        _raster.Rasterize(sprite, 1f);

        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(file, line);
        Assert.Contains(problem, line);
        Assert.Equal(SpriteRasterizer.PlaceholderSize, first.Frame.BoxWidth);
        // A soft grey, never magenta.
        var (r, g, b, a) = first.At(first.Width / 2, first.Height / 8);
        Assert.Equal(255, a);
        // The gap between the strongest and weakest channel measures how colourful the pixel is: a
        // grey stays near 0, magenta would give 255.
        Assert.InRange(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)), 0, 20);
    }

    /// <summary>
    /// The first row needs 4,356,000,000 bytes and the second 2,152,960,000, just above the largest
    /// signed 32-bit number. 8193 × 1 is tiny in bytes and fails on its side alone. 4097 × 4096 has
    /// allowed sides but needs 67,125,248 bytes, 16 KiB over 64 MiB.
    /// </summary>
    [Theory]
    [InlineData(33000u, 33000u)]   // the RGBA size wraps past 2^32 in 32 bits
    [InlineData(23200u, 23200u)]   // it comes out negative
    [InlineData(8193u, 1u)]
    [InlineData(8192u, 8192u)]     // within the sides, but 256 MiB of pixels
    [InlineData(4097u, 4096u)]
    public void A_picture_that_claims_a_huge_size_is_refused_before_anything_is_allocated_for_it(uint width, uint height)
    {
        File.WriteAllBytes(_dir.File("huge.png"), CraftedPng.Declaring(width, height));
        var sprite = SpriteRef.File("huge", "huge.png");

        // This counter covers managed allocations of the current thread only, so nothing else may
        // run between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var image = _raster.Rasterize(sprite, 1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SpriteRasterizer.PlaceholderSize, image.Frame.BoxWidth);
        // The frame asked for separately must agree with the one drawn, or the sprite would be
        // laid out at one size and painted at another.
        Assert.Equal(SpriteFrame.Box(SpriteRasterizer.PlaceholderSize, SpriteRasterizer.PlaceholderSize), _raster.Frame(sprite.Source));
        // 16 MiB leaves room for drawing the placeholder, yet is far below what the larger claims
        // would take.
        Assert.InRange(allocated, 0, 16L << 20);
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"claims {width}×{height} pixels", line);
    }

    /// <summary>Files that decode only in part: each shows the placeholder and one line naming it, never a half-drawn picture.</summary>
    [Theory]
    [InlineData("no pixel data for its claim")]
    [InlineData("cut short")]
    [InlineData("pixel data that is no zlib stream")]
    [InlineData("zlib stream with damaged bytes")]
    public void A_picture_that_decodes_only_in_part_shows_the_placeholder_with_one_line(string damage)
    {
        var whole = CraftedPng.Complete(64, 64, seed: 7);
        // The last case falls to the default arm. Cutting at three fifths keeps the header and its
        // claimed size readable, so the failure comes while decoding the pixels.
        var bytes = damage switch
        {
            "no pixel data for its claim" => CraftedPng.Declaring(2048, 2048),
            "cut short" => whole[..(whole.Length * 3 / 5)],
            "pixel data that is no zlib stream" => CraftedPng.With(64, 64, "these bytes are not compressed pixels"u8.ToArray()),
            _ => Damaged(whole),
        };
        File.WriteAllBytes(_dir.File("bad.png"), bytes);

        var image = _raster.Rasterize(SpriteRef.File("bad", "bad.png"), 1f);

        Assert.Equal(SpriteFrame.Box(SpriteRasterizer.PlaceholderSize, SpriteRasterizer.PlaceholderSize), image.Frame);
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Splitting at the line feed leaves a carriage return where the platform writes one, hence
        // the trim.
        Assert.Equal($"picture: {_dir.File("bad.png")} is cut short or its pixel data is damaged; showing a placeholder", line.TrimEnd('\r'));
    }

    /// <summary>The middle of the pixel data overwritten, with the chunk's checksum made right again, so only the zlib stream is wrong.</summary>
    private static byte[] Damaged(byte[] png)
    {
        // A PNG opens with an 8-byte signature and a 25-byte IHDR chunk (length 4, type 4, data
        // 13, checksum 4). The next chunk's length is thus at byte 33 and its data at byte 41.
        // This relies on IDAT coming directly after IHDR.
        var idat = png.AsSpan(8 + 25 + 8, (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(8 + 25))).ToArray();
        // Overwrites 64 bytes from one third in, past the start of the stream. The data must be at
        // least 95 bytes long, or the index runs off its end.
        for (var i = idat.Length / 3; i < idat.Length / 3 + 64; i++) idat[i] = 0xFF;
        return CraftedPng.With(64, 64, idat);
    }

    [Fact]
    public void A_picture_at_the_size_limit_still_decodes()
    {
        // 8192 is the longest side accepted, the limit included; 8193 is refused above.
        File.WriteAllBytes(_dir.File("tall.png"), CraftedPng.Complete(1, 8192));

        var image = _raster.Rasterize(SpriteRef.File("tall", "tall.png"), 1f);

        Assert.Equal((1, 8192), (image.Width, image.Height));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void A_shape_fills_its_box_and_its_shadow_falls_outside_it()
    {
        var shape = new ShapeSpec(ShapeKind.RoundedRect, 300, 100, Rgba.Hex("#2f9e72"), 20, null, Rgba.White, 6, Rgba.Hex("#00000060"));
        var image = _raster.Rasterize(SpriteRef.Shape("btn", shape), quality: 2f);
        var f = image.Frame;

        Assert.Equal((300f, 100f), (f.BoxWidth, f.BoxHeight));
        // The shadow is cast downwards: the margin below is larger than the one above, while left
        // and right match.
        Assert.True(f.Bottom > f.Top && f.Left > 0 && f.Left == f.Right);
        // The small subtraction keeps a float error from adding a column: 640.0002 would otherwise
        // round up to 641.
        Assert.Equal((int)MathF.Ceiling(f.FullWidth * 2f - 0.001f), image.Width);
        // Fill in the middle of the box, the white border just inside its left edge, shadow below it.
        Assert.Equal((0x2f, 0x9e, 0x72, 255), image.At((int)((f.Left + 150) * 2), (int)((f.Top + 50) * 2)));
        // The frame is in box units, so points are doubled for quality 2. Three units in is the
        // middle of the 6-unit border, which therefore lies inside the box.
        Assert.Equal((255, 255, 255, 255), image.At((int)((f.Left + 3) * 2), (int)((f.Top + 50) * 2)));
        var shadow = image.At((int)((f.Left + 150) * 2), (int)((f.Top + 100 + f.Bottom * 0.4f) * 2));
        // Neither empty nor solid: the shadow colour is itself translucent (alpha 0x60 is 96) and
        // fades outwards.
        Assert.InRange(shadow.A, 10, 200);
    }

    [Fact]
    public void Gradients_run_from_the_fill_at_the_top_to_the_end_colour_at_the_bottom()
    {
        var shape = new ShapeSpec(ShapeKind.RoundedRect, 100, 200, Rgba.Hex("#ff0000"), 0, Rgba.Hex("#0000ff"));
        var image = _raster.Rasterize(SpriteRef.Shape("sky", shape), 1f);
        // Sampled one row in from each end, where the blend has already moved by about 2 of 255,
        // so the bounds leave some slack.
        Assert.True(image.At(50, 1).R > 240 && image.At(50, 1).B < 15);
        Assert.True(image.At(50, 198).B > 240 && image.At(50, 198).R < 15);
    }

    [Fact]
    public void A_layer_keeps_its_own_size_centred_in_the_box_instead_of_stretching()
    {
        var bg = SpriteRef.Shape("bg", new ShapeSpec(ShapeKind.RoundedRect, 400, 200, Rgba.Hex("#ffffff"), 0));
        var dot = SpriteRef.Shape("dot", new ShapeSpec(ShapeKind.RoundedRect, 100, 50, Rgba.Hex("#000000"), 0));
        var image = _raster.Rasterize(SpriteRef.Layers("both", new SpriteLayer(bg), new SpriteLayer(dot)), 1f);

        // The centred dot covers x from 150 to 249 and y from 75 to 124, since (400 - 100) / 2 =
        // 150 and (200 - 50) / 2 = 75. The samples below stand about two pixels either side of
        // those edges.
        Assert.Equal((400, 200), (image.Width, image.Height));
        Assert.Equal(0, image.At(200, 100).R);      // centre: the dot
        Assert.Equal(0, image.At(152, 77).R);       // just inside the dot's 100 × 50
        Assert.Equal(255, image.At(148, 100).R);    // just outside it, left
        Assert.Equal(255, image.At(200, 73).R);     // just outside it, above
    }

    [Fact]
    public void A_layered_sprite_makes_room_for_its_layers_shadows()
    {
        var shaded = SpriteRef.Shape("bg", new ShapeSpec(ShapeKind.RoundedRect, 360, 120, Rgba.Hex("#2f9e72"), 60, Shadow: Rgba.Hex("#00000040")));
        var label = SpriteRef.Text("label", new TextCard("Lanjut", FontFace.LatinBold, 44, Rgba.White, 320, 104));
        var layered = _raster.Frame(new LayeredSprite(new[] { new SpriteLayer(shaded), new SpriteLayer(label) }));
        // The 320 × 104 label fits inside the 360 × 120 shape, so the shape's box and shadow
        // margins alone decide the frame.
        Assert.Equal(_raster.Frame(shaded.Source), layered);
    }
}
