/*
 * Drives the dalil scene through the screen harness and checks its tweens, routines, pages and
 * audio events. Open starts the scene, if asked with fewer stars, and the tests then run the clock
 * to a moment, often one worked out from D, the length of one tween, or S, the wait before home
 * loads. Audio events pile up until they are taken or cleared, so a test empties them before the
 * action it measures.
 */
using AyoSholat.App.Screens.Dalil;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Dalil;

/// <summary>The dalil screen: its silent openings and leavings, the back key, the pages, their arrows, stars and recitations.</summary>
public class DalilTests
{
    /// <summary>
    /// Read from the shipped tuning, so the expected moments follow the pack when its durations
    /// change.
    /// </summary>
    private static readonly float D = Pack.Shipped.Tuning.Dalil.DurasiAnimasi, S = Pack.Shipped.Tuning.Dalil.SwitchAnimasi;
    private const string Dalil = "Dalil_Scene";

    /// <summary>
    /// The star list is cut on the controller before the opening builds its tweens from it. Without
    /// a count the shipped list stays; a count above the list's length would make RemoveRange
    /// throw.
    /// </summary>
    private static ScreenHarness Open(int? stars = null, bool android = false) =>
        ScreenHarness.Start(Dalil, android: android, adjust: stars is { } n
            ? root =>
            {
                var c = ScreenHarness.ControllersOf(root).OfType<Dalil_Controller>().Single();
                c.img_star.RemoveRange(n, c.img_star.Count - n);
            }
            : null);

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 8)]
    public void The_opening_has_five_tweens_and_one_more_for_each_star(int stars, int tweens)
    {
        var s = Open(stars);

        s.WaitUntil(0.2);
        // Tweens still waiting their turn count as live, so the full number is there from the
        // start.
        Assert.Equal(tweens, s.Host.Tweens.LiveCount);
        // The tweens run one after another from 0.2 s and the close button is last. With 3 stars
        // there are 8: it starts at 0.2 + 7 D, is still growing 0.02 s later, and is at full size
        // after 0.2 + 8 D.
        s.WaitUntil(0.2 + (tweens - 1) * D + 0.02);
        Assert.True(s.Node("btn_close").Scale.X < 1);
        s.WaitUntil(0.2 + tweens * D + 0.02);

        Assert.Equal(1f, s.Node("btn_close").Scale.X);
        Assert.Equal(-540f, s.Node("pnl_materi").Y);
        Assert.Equal(-85f, s.Node("img_title").Y);
    }

    [Fact]
    public void Leaving_during_the_opening_starts_0_2_s_later_beside_it_silently_and_then_goes_home_with_the_stars_untouched()
    {
        var s = Open(android: true);
        s.WaitUntil(0.2 + 1.5 * D); // the panel is in, the title on its way
        s.ClearEvents();

        s.Host.Input.BackHeldByScript = true; // Close itself pops in last
        // One frame only, because each frame the key is held starts another leaving.
        s.Frames(1);
        s.Host.Input.BackHeldByScript = false;
        var closed = s.Time;
        // The opening is now at least 6.5 D along, 1.5 before the key and 5 since, so the first
        // star is in. The star scales must be read here, before home replaces the scene at 0.2 + S
        // after the key.
        s.WaitUntil(closed + 0.2 + 5 * D + 0.1);

        Assert.Equal(1f, s.Node("img_star[0]").Scale.X); // the opening went on beside the leaving
        Assert.Equal(545f, s.Node("pnl_materi").Y); // it opens at −540 but leaves to 545
        Assert.Equal(0f, s.Node("btn_close").Scale.X);
        var stars = s.Controller<Dalil_Controller>().img_star.Select(n => n.Scale.X).ToArray();
        Assert.DoesNotContain(s.TakeEvents(), e => e.Channel == "fx");
        s.WaitUntil(closed + 0.2 + S + 0.02);

        Assert.Equal("Home_Scene", s.Scene);
        Assert.Contains(stars, x => x > 0); // the ones the opening had reached stayed in
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_back_key_starts_the_leaving_once_a_frame_while_held_and_only_on_android(bool android, int runs)
    {
        var s = Open(android: android);
        s.Wait(3);

        s.Host.Input.BackHeldByScript = true;
        s.Frames(3);
        s.Host.Input.BackHeldByScript = false;

        // A leaving under way does not block the next, so three held frames leave three unfinished
        // routines.
        Assert.Equal(runs, s.Host.Routines.Running.Count(r => r.Name == "IE_back_anim" && !r.Finished));
    }

    [Fact]
    public void The_arrows_lead_nowhere_and_look_it_on_the_first_and_last_page()
    {
        var s = Open();
        s.Wait(3);
        var pages = s.Controller<Halaman_Dalil_Controller>().pnl_halaman.PageCount;
        // An arrow leads only when it takes taps and is fully opaque; losing either makes this
        // false.
        bool Leads(string arrow) => s.Node(arrow).Button!.Interactable && s.Node(arrow).Image!.Alpha == 1f;

        Assert.Equal((false, true), (Leads("btn_prev"), Leads("btn_next")));
        // Taps twice more than needed: with 7 pages there are 8 taps, 6 reach the last page and 2
        // must change nothing.
        for (var i = 1; i < pages + 2; i++)
        {
            s.Tap("btn_next");
            s.Wait(0.4);
        }
        Assert.Equal((true, false), (Leads("btn_prev"), Leads("btn_next")));
        Assert.Equal(pages, s.Controller<Halaman_Dalil_Controller>().pnl_halaman.Page);
        var stars = s.Controller<Halaman_Dalil_Controller>().dataimg_star;
        Assert.Same(stars[0], s.Node($"img_star[{pages - 1}]").Image!.Sprite); // lit
        Assert.Same(stars[1], s.Node("img_star[0]").Image!.Sprite);           // a clear pale star, not a faded one
        Assert.Equal(1f, s.Node("img_star[0]").Image!.Alpha);

        s.Tap("img_star[1]");
        s.Wait(0.6);
        // Pages count from 1 and star names from 0, so star 1 opens page 2.
        Assert.Equal(2, s.Controller<Halaman_Dalil_Controller>().pnl_halaman.Page);
        Assert.Equal((true, true), (Leads("btn_prev"), Leads("btn_next")));
    }

    [Fact]
    public void A_page_plays_its_recitation_and_turning_the_page_or_leaving_stops_it()
    {
        var s = Open();
        s.Wait(3);
        s.ClearEvents();

        s.Tap("btn_suara[0]");
        // Single also rules out any other event from the tap, such as a sound on the effects
        // channel.
        Assert.Equal(new AudioEvent("belajar", "play", "audio/dalil/dalil_1.ogg"), s.TakeEvents().Single());
        Assert.Equal("images/ui/btn_suara_playing.png", ScreenHarness.SpriteOf(s.Node("btn_suara[0]")));
        s.Tap("btn_next");
        Assert.Equal(new AudioEvent("belajar", "stop", "audio/dalil/dalil_1.ogg"), s.TakeEvents().Single());
        Assert.Equal("images/ui/btn_suara_idle.png", ScreenHarness.SpriteOf(s.Node("btn_suara[0]")));
        s.Wait(0.6);

        s.Tap("btn_suara[1]");
        s.Tap("btn_close");

        // No time passes after the tap on close, so the stop has to come with the tap and not with
        // the scene change.
        Assert.Equal(new[] { "play", "stop" }, s.TakeEvents().Where(e => e.Channel == "belajar").Select(e => e.Op));
        Assert.False(s.Channel("belajar").IsPlaying);
    }
}
