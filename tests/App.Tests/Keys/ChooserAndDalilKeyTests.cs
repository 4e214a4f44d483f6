using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Keys;

/// <summary>The tradition chooser and the dalil screen by the keyboard and the wheel.</summary>
public class ChooserAndDalilKeyTests
{
    /// <summary>Left and Right pick a tradition's button, Enter chooses it; the back key is not answered here, either way.</summary>
    [Theory]
    [InlineData(new[] { "enter" }, 1)]
    [InlineData(new[] { "right", "enter" }, 2)]
    [InlineData(new[] { "right", "left", "enter" }, 1)]
    [InlineData(new[] { "right", "space" }, 2)]
    public void Left_and_right_pick_a_tradition_and_enter_chooses_it(string[] keys, int stored)
    {
        var s = ScreenHarness.Start("Syariat_Scene", st => st.SetInt(SettingsKeys.IdMenu, 2));
        s.Wait(3);
        Assert.Equal("btn_nu", s.Focused);

        s.Keys(keys);

        Assert.Equal(stored, s.Host.Settings.GetInt(SettingsKeys.IdSyariat));
        // Chosen: the buttons stop taking taps, so no key reaches them now.
        Assert.DoesNotContain(s.Focused ?? "", new[] { "btn_nu", "btn_md" });
    }

    private static ScreenHarness Dalil(bool android = false)
    {
        var s = ScreenHarness.Start("Dalil_Scene", android: android);
        s.Wait(4);
        return s;
    }

    private static int Page(ScreenHarness s) => ((PagedScroll)s.Node("pnl_halaman").Scroll!).Page;

    /// <summary>The arrows and the page keys turn a page a press, as the arrows do (Enter too: the focus starts on the next-page arrow); at the ends they stop.</summary>
    [Theory]
    [InlineData(2, "right")]
    [InlineData(2, "pagedown")]
    [InlineData(2, "enter")]
    [InlineData(3, "enter", "enter")]
    [InlineData(1, "left")]
    [InlineData(1, "right", "pageup")]
    [InlineData(3, "right", "right")]
    [InlineData(8, "right", "right", "right", "right", "right", "right", "right", "right")]
    public void Keys_turn_the_dalil_pages(int page, params string[] keys)
    {
        var s = Dalil();
        foreach (var key in keys)
        {
            s.Key(key);
            s.Wait(0.4);
        }
        Assert.Equal(page, Page(s));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(-1, 1)]
    [InlineData(20, 8)]
    public void Each_notch_of_the_wheel_turns_one_dalil_page(int notches, int page)
    {
        var s = Dalil();
        s.Wheel(notches);
        s.Wait(0.5);
        Assert.Equal(page, Page(s));
    }
}
