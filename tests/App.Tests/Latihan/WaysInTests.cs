/*
 * Drives the real screens by taps to check each way into Latihan_Scene and the reset of the stars.
 * The menu and the viewer must hand over the right lesson, which is read back from the practice's
 * controller after the scene has changed. The reset test records stars through the Kemajuan of the
 * screen's own host, so what the popup does shows at once in the same object. The waits between
 * taps let slides and page turns finish before a position or scale is read.
 */
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Home;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.App.Screens.Menu;
using AyoSholat.App.Tests.Home;
using AyoSholat.App.Tests.Materi;
using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Latihan;

/// <summary>The ways to the practice (the menu's sign, the viewer's last page) and the parent's reset in the settings popup.</summary>
public class WaysInTests
{
    [Fact]
    public void The_menu_s_sign_opens_the_practice_of_the_lesson_at_the_strip_s_centre()
    {
        var s = ScreenHarness.Start("Menu_Scene", st => st.SetInt(SettingsKeys.IdSyariat, 1));
        s.Wait(3);
        Assert.Equal(MenuLayout.LatihanInY, s.Node("btn_latihan").Y);
        s.Tap("btn_next");
        s.Wait(1.5);
        s.Tap("btn_latihan");
        s.Wait(0.5);
        Assert.Equal("Latihan_Scene", s.Scene);
        // The strip opens with StartButton at its centre and one tap on next moves it by one. The
        // lesson is looked up there, since a place on the strip is not itself a lesson number.
        var centre = MenuLayout.StripLessons[MenuLayout.StartButton + 1];
        Assert.Equal(centre, s.Host.Settings.GetInt(SettingsKeys.IdMenu));
        Assert.Equal(centre, s.Controller<Latihan_Controller>().id_menu);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    public void The_viewer_offers_the_practice_on_the_step_list_s_last_page_only(int lesson, int tradition)
    {
        var v = Viewer.Start(lesson, tradition);
        v.Wait(Viewer.Opening + 0.5);
        var button = v.Node("btn_latihan_materi");
        // The page count comes from the list on screen, as it differs between lessons. With 4
        // pages the loop finds the button hidden on pages 1 to 3 and ends on page 4, where it must
        // show.
        var pages = ((AyoSholat.Platform.PagedScroll)v.C.daftar_langkah.Shown_Scroll()!).PageCount;
        for (var page = 1; page < pages; page++)
        {
            // The button is hidden by a scale of 0, not by switching its node off, so the scale is
            // what to check.
            Assert.Equal(0f, button.Scale.X);
            v.Tap("btn_next_list");
            v.Wait(0.6);
        }
        Assert.Equal(1f, button.Scale.X);
        v.Tap("btn_prev_list");
        v.Wait(0.6);
        Assert.Equal(0f, button.Scale.X);
        // Goes back to the last page first, since the button cannot be tapped at scale 0.
        v.Tap("btn_next_list");
        v.Wait(0.6);
        v.Tap("btn_latihan_materi");
        v.Wait(0.5);
        Assert.Equal("Latihan_Scene", v.Scene);
        Assert.Equal(lesson, v.Controller<Latihan_Controller>().id_menu);
        Assert.Equal(tradition, v.Controller<Latihan_Controller>().id_syariat);
    }

    [Fact]
    public void The_call_s_viewer_has_no_list_and_offers_its_practice_once_it_has_opened()
    {
        var v = Viewer.Start(0, 1);
        Assert.Equal(0f, v.Node("btn_latihan_materi").Scale.X);
        v.Wait(4);
        Assert.Equal(1f, v.Node("btn_latihan_materi").Scale.X);
        v.Tap("btn_latihan_materi");
        v.Wait(0.5);
        var practice = v.Controller<Latihan_Controller>();
        Assert.Equal(0, practice.id_menu);
        // Order sorts by enum value, so the expected kinds stand in that order. A question of a
        // third kind would make the arrays differ.
        Assert.Equal(new[] { JenisSoal.Urutkan, JenisSoal.Kalimat }, practice.SemuaSoal.Select(r => r.Jenis).Distinct().Order());
    }

    [Fact]
    public void The_reset_asks_first_no_keeps_the_stars_yes_clears_them_and_both_go_back_to_the_settings()
    {
        var s = HomeScreen.Opened();
        var kemajuan = Kemajuan.Of(s.Host);
        kemajuan.Catat(1, nu: true, 3);
        kemajuan.Catat(0, nu: false, 2);
        s.Tap("btn_setting");
        s.Wait(1.2);
        s.Tap("btn_hapus_bintang");
        s.Wait(1.2);
        Assert.Equal(HomeLayout.Hapus.OpenY, s.Node("pnl_hapus").Y);
        // The question takes the place of the settings panel: one slides out while the other
        // slides in.
        Assert.Equal(HomeLayout.Setting.ClosedY, s.Node("pnl_setting").Y);
        s.Tap("Cancel_Hapus");
        s.Wait(1.2);
        Assert.Equal(3, kemajuan.BintangDari(1, nu: true));
        Assert.Equal(HomeLayout.Setting.OpenY, s.Node("pnl_setting").Y);
        Assert.Equal(HomeLayout.Hapus.ClosedY, s.Node("pnl_hapus").Y);

        // Escape answers the question as No does.
        s.Tap("btn_hapus_bintang");
        s.Wait(1.2);
        s.Key("escape");
        s.Wait(1.2);
        Assert.Equal(3, kemajuan.BintangDari(1, nu: true));
        Assert.Equal(HomeLayout.Setting.OpenY, s.Node("pnl_setting").Y);
        Assert.Equal(HomeLayout.Hapus.ClosedY, s.Node("pnl_hapus").Y);
        // Escape must close the question alone. The popup behind it stays up, because the settings
        // panel is shown in it again.
        Assert.True(s.Node("pnl_popup").ActiveSelf);

        s.Tap("btn_hapus_bintang");
        s.Wait(1.2);
        s.Tap("Yes_Hapus");
        s.Wait(1.2);
        Assert.Equal(0, kemajuan.BintangDari(1, nu: true));
        // The other tradition's stars must go too: the reset is not limited to one lesson or
        // tradition.
        Assert.Equal(0, kemajuan.BintangDari(0, nu: false));
        Assert.Equal(HomeLayout.Setting.OpenY, s.Node("pnl_setting").Y);
    }
}
