using AyoSholat.App.Core;
using AyoSholat.App.Screens.Menu;
using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Keys;

/// <summary>The lesson menu by the keyboard and the wheel: the strip a card at a time, Enter on the centred card, the way home.</summary>
public class MenuKeyTests
{
    private static ScreenHarness Opened(bool android = false)
    {
        var s = ScreenHarness.Start("Menu_Scene", android: android);
        s.Wait(2.5);
        return s;
    }

    private static int Centred(ScreenHarness s) => s.Field<int>("Scroll_Menu_Controller", "minButtonNum");

    /// <summary>Each key or notch moves the strip as its arrows do, one card a press, and the focus stays on the centred card.</summary>
    [Theory]
    [InlineData(1, "right")]
    [InlineData(-1, "left")]
    [InlineData(1, "pagedown")]
    [InlineData(-1, "pageup")]
    [InlineData(2, "right", "right")]
    [InlineData(0, "right", "left")]
    [InlineData(1, "tab", "tab", "right")]
    public void Arrows_and_pages_turn_the_strip_one_card_a_press(int cards, params string[] keys)
    {
        var s = Opened();
        var start = Centred(s);
        Assert.Equal($"btn_menu[{start}]", s.Focused);

        foreach (var key in keys)
        {
            s.Key(key);
            s.Wait(0.6);
        }

        var expected = ((start + cards) % 5 + 5) % 5;
        Assert.Equal(expected, Centred(s));
        if (!keys.Contains("tab")) Assert.Equal($"btn_menu[{expected}]", s.Focused);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(-3)]
    public void Each_notch_of_the_wheel_moves_the_strip_one_card_and_it_settles_as_after_a_drag(int notches)
    {
        var s = Opened();
        var start = Centred(s);
        var strip = s.Controller<Scroll_Menu_Controller>();

        s.Wheel(notches);
        s.Wait(1.5);

        Assert.Equal(((start + notches) % 5 + 5) % 5, Centred(s));
        Assert.False(s.Field<bool>("Scroll_Menu_Controller", "dragging_button"));
        // Settled: the centred card rests on the marker.
        var card = strip.btn_menu[Centred(s)];
        Assert.InRange(card.World.PivotPoint.X - strip.center_menu.WorldPosition.X, -2f, 2f);
    }

    [Fact]
    public void Enter_opens_the_centred_lesson_as_a_tap_on_its_card_would()
    {
        var s = Opened();
        s.Key("right");
        s.Wait(0.6);
        var lesson = MenuLayout.StripLessons[Centred(s)];

        s.Key("enter");
        s.Frames(1);

        Assert.Equal("Syariat_Scene", s.Scene);
        Assert.Equal(lesson, s.Host.Settings.GetInt(SettingsKeys.IdMenu));
    }

    [Fact]
    public void The_arrows_wait_for_the_tap_lock_as_their_buttons_do()
    {
        var s = ScreenHarness.Start("Menu_Scene");
        s.Wait(0.5);
        var start = Centred(s);
        Assert.False(s.Node("btn_next").Image!.CatchesTaps);

        s.Key("right");
        s.Wait(0.6);

        Assert.Equal(start, Centred(s));
    }
}
