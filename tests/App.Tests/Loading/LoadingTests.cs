/*
 * Checks what the loading screen shows on its first frame for the stored lesson, and when it hands
 * over to the viewer. The lesson is written to the settings before Loading_Scene starts, because
 * the screen picks its pictures and sky from it as it opens. The second test follows the clock
 * from the start: the bar stands still for a second, then fills until Materi_Scene loads.
 */
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Loading;
using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Loading;

/// <summary>The loading screen: the lesson's pictures and sky, then the viewer behind the bar.</summary>
public class LoadingTests
{
    [Theory]
    [InlineData(null, 0, "pagi")] // nothing stored yet: the call to prayer
    [InlineData(0, 0, "pagi")]
    [InlineData(1, 1, "pagi")]
    [InlineData(2, 2, "siang")]
    [InlineData(3, 3, "siang")]
    [InlineData(4, 4, "malam")]
    [InlineData(5, 5, "bintang")]
    [InlineData(9, 0, "pagi")] // outside 0..5 (a hand-edited file) the store reads it as the call to prayer
    public void Each_lesson_shows_its_background_and_title_and_its_sky(int? stored, int pictures, string? sky)
    {
        var s = ScreenHarness.Start("Loading_Scene", st =>
        {
            // Null leaves the key unset, a different case from a stored 0 though both must show
            // lesson 0.
            if (stored is { } id) st.SetInt(SettingsKeys.IdMenu, id);
        });
        s.Frames(1);

        Assert.Equal($"images/backgrounds/bg_lesson_{pictures}.png", ScreenHarness.SpriteOf(s.Node("img_background")));
        Assert.Equal($"images/lessons/title_{pictures}.png", ScreenHarness.SpriteOf(s.Node("img_title")));
        var c = s.Controller<Loading_Controller>();
        // Gathers every enabled sky, so that a second one running beside the right one fails too.
        var on = new[] { ("pagi", c.awan_pagi_anim), ("siang", c.awan_siang_anim), ("malam", c.awan_malam_anim), ("bintang", c.bintang_anim) }
            .Where(a => a.Item2.Enabled).Select(a => a.Item1).ToArray();
        Assert.Equal(sky == null ? Array.Empty<string>() : new[] { sky }, on);
    }

    [Fact]
    public void The_bar_starts_moving_after_a_second_and_the_viewer_follows_once_it_is_full()
    {
        var s = ScreenHarness.Start("Loading_Scene", st => st.SetInt(SettingsKeys.IdMenu, 3));
        var bar = s.Node("img_progressbar").Image!;

        // The increment is the fill per second: 0.25, for example, would need 1 / 0.25 = 4
        // seconds.
        var fill = 1 / Content.Pack.Shipped.Tuning.LoadingLoader.FakeIncrement; // seconds to fill the bar
        s.WaitUntil(0.98);
        Assert.Equal(0f, bar.FillAmount);
        // WaitUntil takes a time since the start, so the bar's first still second is added.
        s.WaitUntil(1 + fill / 2);
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
        s.WaitUntil(1 + fill + 0.05);

        Assert.Equal("Materi_Scene", s.Scene);
        Assert.Empty(s.ErrorText.ToString());
    }
}
