using System.Numerics;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform.Raylib;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>
/// Windows that are not 16:9 show the canvas with bars beside or above it. Parked panels and off-stage
/// buttons lie there, beyond the canvas's edge: a click in a bar must reach none of them.
/// </summary>
public class LetterboxTests
{
    public static TheoryData<int, int, int, bool> Windows => new()
    {
        // width, height, lesson, whether a node that catches taps lies in a bar (the closed tradition popup
        // above the canvas, the parked layer buttons of lesson 0 beside it)
        { 1440, 1080, 0, true }, { 1440, 1080, 3, true }, // 4:3: bars above and below
        { 2560, 1080, 0, true }, { 2560, 1080, 5, false }, // 21:9: bars at the sides
        { 320, 240, 0, true }, { 320, 240, 1, true },     // a tiny 4:3 window
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_pixel_of_a_bar_reaches_a_node(int width, int height, int lesson, bool catcherInBar)
    {
        var v = Start(idMenu: lesson, idSyariat: 1);
        v.Wait(Opening);
        var viewport = CanvasViewport.Fit(width, height);
        var bars = BarPixels(viewport, width, height).Select(viewport.ToCanvas).ToList();
        Assert.NotEmpty(bars);
        var catchers = ScreenHarness.Shown(v.Root).Where(n => n.Image is { CatchesTaps: true }).ToList();
        Assert.Equal(catcherInBar, bars.Any(p => catchers.Any(n => n.World.Contains(p))));

        foreach (var point in bars)
        {
            var hit = v.Host.Pointer.HitTest(point);
            Assert.True(hit == null, $"canvas point {point} in a bar of a {width}×{height} window reaches {hit?.Name}");
        }
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void In_a_wide_window_the_parked_layer_buttons_of_lesson_0_cannot_be_clicked(int width, int height)
    {
        var v = Start(idMenu: 0);
        v.Wait(4.1);
        var viewport = CanvasViewport.Fit(width, height);
        var arti = v.Node("btn_arti_materi");
        // The fixture: the parked button does stand in the right-hand bar of this window.
        var pixel = viewport.ToWindow(arti.World.Center);
        Assert.InRange(pixel.X, viewport.OffsetX + viewport.Width + 1, width - 1);
        var before = arti.AnchoredPosition;

        v.TapAt(viewport.ToCanvas(pixel));
        v.Wait(1);

        Assert.True(v.Get<bool>("isLafadz"));
        Assert.False(v.Get<bool>("isArti"));
        Assert.Equal(before, arti.AnchoredPosition);
    }

    /// <summary>Every fourth pixel of the bars of a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    private static IEnumerable<Vector2> BarPixels(CanvasViewport viewport, int width, int height)
    {
        var (left, top, w, h) = viewport.PixelBounds();
        for (var y = 0; y < height; y += 4)
            for (var x = 0; x < width; x += 4)
            {
                var inside = x >= left && x < left + w && y >= top && y < top + h;
                if (!inside) yield return new Vector2(x + 0.5f, y + 0.5f);
            }
    }
}
