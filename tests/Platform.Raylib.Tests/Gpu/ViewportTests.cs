/*
 * Checks how the 1920 × 1080 canvas is placed in a window of another size, and how nested drawing
 * adjustments combine. Canvas points have their origin at the centre with Y up, window pixels at
 * the top left with Y down, and ToWindow and ToCanvas must undo each other.
 */
using System.Numerics;

namespace AyoSholat.Platform.Raylib.Tests.Gpu;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1280, 1024, 2f / 3f, 0f, 152f)]  // bars above and below
    [InlineData(2560, 1080, 1f, 320f, 0f)]       // bars at the sides
    [InlineData(3840, 2160, 2f, 0f, 0f)]
    public void The_canvas_fits_the_window_with_its_aspect_kept_and_centred(int w, int h, float scale, float x, float y)
    {
        // The smaller of the two ratios is the scale. For 1280 × 1024 that is 2/3, so the canvas
        // is 720 pixels high and (1024 - 720) / 2 = 152 remain on each side.
        var vp = CanvasViewport.Fit(w, h);
        Assert.Equal(scale, vp.Scale, 4);
        Assert.Equal(x, vp.OffsetX, 2);
        Assert.Equal(y, vp.OffsetY, 2);
        // The canvas's centre is the window's centre; its top-left corner is the first pixel inside the bars.
        Assert.Equal(new Vector2(w / 2f, h / 2f), vp.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(x, y), vp.ToWindow(new Vector2(-960, 540)));
    }

    [Theory]
    [InlineData(1280, 1024, 0f, 152f, -960f, 540f)]
    [InlineData(1280, 1024, 1280f, 872f, 960f, -540f)]
    [InlineData(2560, 1080, 1280f, 0f, 0f, 540f)]
    public void A_window_pixel_becomes_a_canvas_point_with_y_up(int w, int h, float px, float py, float cx, float cy)
    {
        var vp = CanvasViewport.Fit(w, h);
        var canvas = vp.ToCanvas(new Vector2(px, py));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        Assert.Equal(px, vp.ToWindow(canvas).X, 2);
        Assert.Equal(py, vp.ToWindow(canvas).Y, 2);
    }

    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1440, 1080, 0, 135, 1440, 810)]  // 4:3
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // 21:9
    [InlineData(320, 240, 0, 30, 320, 180)]
    [InlineData(1366, 768, 0, 0, 1366, 768)]     // not a whole scale: the canvas still fills the window
    public void The_drawing_is_clipped_to_the_whole_pixels_the_canvas_covers(int w, int h, int x, int y, int width, int height)
    {
        // Bounds grow outwards to whole pixels. At 1366 × 768 the canvas is about 1365.33 wide
        // from 0.33, so it touches all 1366 columns.
        Assert.Equal((x, y, width, height), CanvasViewport.Fit(w, h).PixelBounds());
    }

    [Fact]
    public void Adjustments_scale_about_their_centre_and_compose()
    {
        var pulse = DrawAdjust.None.Then(new Vector2(100, 0), 2f, Vector2.Zero, 0.5f, 1f);
        Assert.Equal(new Vector2(100, 0), pulse.Apply(new Vector2(100, 0)));
        // Twice the distance from the centre (100, 0): 20 becomes 40 and 10 becomes 20.
        Assert.Equal(new Vector2(140, 20), pulse.Apply(new Vector2(120, 10)));

        // A pressed button inside the pulsing node shrinks about its own (already pulsed) centre.
        var pressed = pulse.Then(new Vector2(120, 10), 0.5f, new Vector2(5, 0), 1f, 0.8f);
        // The centre is pulsed to (140, 20), then moved by 5. The pulse's scale does not double
        // that offset.
        Assert.Equal(new Vector2(145, 20), pressed.Apply(new Vector2(120, 10)));
        // Pulsed to (160, 20), the point lies 20 from the centre; halved to 10 and moved by 5, it
        // lands at 155.
        Assert.Equal(new Vector2(155, 20), pressed.Apply(new Vector2(130, 10)));
        Assert.Equal(0.5f, pressed.Alpha);
        Assert.Equal(0.8f, pressed.Shade);
    }
}
