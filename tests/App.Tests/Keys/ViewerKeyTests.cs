using AyoSholat.App.Screens.Materi;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Keys;

/// <summary>The lesson viewer by the keyboard and the wheel: the back key over what is open, the pages, Enter.</summary>
public class ViewerKeyTests
{
    private static PagedScroll List(Materi.Viewer v) => v.Controller<List_Halaman_Controller>().Shown_Scroll()!;

    /// <summary>
    /// The back key with the zoomed picture, the tradition popup or the tutorial open closes that and stays in
    /// the lesson; the next press leaves for the menu.
    /// </summary>
    [Theory]
    [InlineData("zoom", false)]
    [InlineData("zoom", true)]
    [InlineData("tradition", false)]
    [InlineData("tradition", true)]
    [InlineData("tutorial", false)]
    [InlineData("tutorial", true)]
    public void The_back_key_closes_what_is_open_over_the_book_before_it_leaves(string open, bool android)
    {
        var v = Start(idMenu: 3, idSyariat: 2, android: android);
        var c = v.C;
        v.Wait(Opening);
        switch (open)
        {
            case "zoom":
                v.Tap("btn_gambar_materi");
                v.Wait(D);
                v.Tap("btn_zoom_materi");
                v.Wait(1.1);
                break;
            case "tradition":
                v.Tap("btn_syariat_materi");
                v.Wait(D + 0.1);
                break;
            default:
                v.Tap("btn_hint_materi");
                v.Wait(3);
                break;
        }
        Assert.True(c.pnl_popup.ActiveSelf);

        HomeKeyTests.Back(v, android, frames: 3);
        v.Wait(1.2);

        Assert.Equal("Materi_Scene", v.Scene);
        Assert.False(c.pnl_popup.ActiveSelf);
        Assert.False(c.pnl_tutorial.ActiveSelf);
        Assert.Equal(0f, c.pnl_zoom.Scale.X);
        Assert.Equal(MateriLayout.TraditionPopup.ClosedY, c.pnl_syariat.Y);

        HomeKeyTests.Back(v, android, frames: 1);
        v.Frames(2);
        Assert.Equal("Menu_Scene", v.Scene);
    }

    /// <summary>Page Down and Page Up turn the step list; Right and Left do too while the reading has one page, else they turn the reading.</summary>
    [Fact]
    public void Page_keys_and_arrows_turn_the_step_list_and_the_reading()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        v.Wait(Opening);
        Assert.Equal(1, List(v).Page);

        v.Key("pagedown");
        v.Wait(0.5);
        Assert.Equal(2, List(v).Page);
        v.Key("pageup");
        v.Wait(0.5);
        Assert.Equal(1, List(v).Page);
        // The NU intention has a note page; takbiratul ihram is one page.
        v.PickStep(2);
        v.Frames(1);
        v.Key("right");
        v.Wait(0.5);
        Assert.Equal(2, List(v).Page);

        // A reading of several pages takes the arrows; the step list keeps its page.
        v.PickStep(14);
        v.Frames(1);
        var listPage = List(v).Page;
        var pages = v.C.pnl_lafadz_NU[14].Children;
        Assert.True(pages[0].ActiveSelf);
        v.Key("right");
        Assert.True(pages[1].ActiveSelf);
        v.Key("left");
        Assert.True(pages[0].ActiveSelf);
        Assert.Equal(listPage, List(v).Page);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 0)]
    [InlineData(-1, 1)]
    public void Each_notch_of_the_wheel_turns_one_page_of_the_step_list(int notches, int pagesOn)
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        v.Wait(Opening);
        var last = List(v).PageCount;

        v.Wheel(notches);
        v.Wait(0.5);

        Assert.Equal(pagesOn == 0 ? last : Math.Clamp(pagesOn, 1, last), List(v).Page);
    }

    [Fact]
    public void Enter_presses_the_focused_button_as_a_tap_and_plays_the_recitation()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        v.Wait(Opening);
        Assert.Equal("btn_suara_materi", v.Focused);

        v.Key("enter");

        Assert.True(v.Channel("belajar").IsPlaying);
        Assert.True(v.Get<bool>("isPlaySound"));
    }

    [Fact]
    public void During_the_opening_no_key_reaches_a_locked_button()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        v.Wait(D);
        var locked = new[] { v.C.btn_back_materi, v.C.btn_suara_materi, v.C.btn_next_list, v.C.btn_hint_materi }.Select(b => b.Name).ToHashSet();

        for (var k = 0; k < 12; k++)
        {
            Assert.DoesNotContain(v.TabOrder(), locked.Contains);
            v.Key("tab");
        }
        // Enter presses only what a tap would reach now: the home button, which the lock leaves alone, takes it.
        Assert.DoesNotContain(v.Focused ?? "", locked);
        v.Key("pagedown");
        v.Wait(0.5);
        Assert.True(v.Controller<List_Halaman_Controller>().Shown_Scroll() is null or { Page: 1 });
    }
}
