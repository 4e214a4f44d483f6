using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>The four popups: the overlay at once, the panel 0.3 s later, both ways; the back key on Android.</summary>
public class PopupTests
{
    /// <summary>Where a panel opens and closes to, and how long after the tap it starts to slide.</summary>
    private const float Open = -540, Closed = 350, SlideWait = 0.3f;

    /// <summary>Each popup: the button that opens it, its panel and the button inside it that closes it.</summary>
    public static TheoryData<string, string, string> Popups => new()
    {
        { "btn_play", "pnl_bermain", "Cancel_Play" },
        { "btn_about", "pnl_about", "Cancel_About" },
        { "btn_setting", "pnl_setting", "Close_Setting" },
        { "btn_close", "pnl_close", "Cancel_Exit" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_slides_in_after_its_wait_and_out_again_while_the_overlay_shows_and_hides_at_once(string button, string panel, string close)
    {
        var s = Opened();
        var p = s.Node(panel);

        s.Tap(button); // released one frame after the press: the popup opened then
        var opened = s.Time;
        Assert.True(s.C.pnl_popup.ActiveSelf);
        s.WaitUntil(opened + SlideWait - 1 / 60.0);
        Assert.Equal(Closed, p.Y);
        Assert.Empty(s.Sounds());
        s.WaitUntil(opened + Slide + 1 / 60.0);
        Assert.Equal(Open, p.Y);
        Assert.Equal(new[] { "audio/fx/panel.ogg" }, s.Sounds());

        s.Tap(close);
        var closed = s.Time;
        Assert.False(s.C.pnl_popup.ActiveSelf);
        s.WaitUntil(closed + SlideWait - 1 / 60.0);
        Assert.Equal(Open, p.Y);
        s.WaitUntil(closed + Slide + 1 / 60.0);
        Assert.Equal(Closed, p.Y);
        Assert.Equal(new[] { "audio/fx/panel.ogg" }, s.Sounds());
        Assert.Empty(s.ErrorText.ToString());
    }

    [Fact]
    public void Closing_within_the_wait_of_the_opening_leaves_the_panel_closed()
    {
        var s = Opened();
        var c = s.C;

        // Called directly to control the timing: the close comes 0.1 s after the open, inside its
        // 0.3 s wait. The closing slide therefore starts 0.1 s after the opening one, overlaps it
        // and ends last, which leaves the panel closed.
        c.Klik_About();
        s.Wait(0.1);
        c.Cancel_About();
        Assert.False(c.pnl_popup.ActiveSelf);
        s.Wait(Slide + 0.2);

        Assert.Equal(Closed, c.pnl_about.Y);
        Assert.Equal(2, s.Sounds().Count); // both slides played, the later one governs
    }

    [Fact]
    public void The_overlay_takes_taps_meant_for_the_screen_below_it()
    {
        var s = Opened();
        s.Tap("btn_setting");
        s.Wait(Slide);

        // Taps a point, not a named node, so whatever lies on top there receives it.
        s.TapAt(s.C.btn_play.World.Center); // under the overlay, beside the settings panel

        Assert.Equal(Closed, s.C.pnl_bermain.Y);
        // The settings popup's own routine is over by now, so one still running would come from
        // this tap.
        Assert.False(s.RoutineRunning("IE_popup"));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Holding_the_back_key_opens_the_exit_question_once_a_frame_on_android_only_and_the_next_press_closes_it(bool android, int opened)
    {
        var s = Opened(android: android);

        s.Host.Input.BackHeldByScript = true;
        s.Frames(3);
        s.Host.Input.BackHeldByScript = false;
        Assert.Equal(opened, s.Host.Routines.Running.Count(r => r.Name == "IE_popup"));
        Assert.Equal(android, s.C.pnl_popup.ActiveSelf);
        s.Wait(Slide + 0.1);

        Assert.Equal(android ? Open : Closed, s.C.pnl_close.Y);
        Assert.Equal(opened, s.Sounds().Count); // the panel sound restarts with every slide

        if (!android) return;
        s.Host.Input.BackHeldByScript = true;
        s.Frames(1);
        s.Host.Input.BackHeldByScript = false;
        s.Wait(Slide + 0.1);
        // A press that starts with the question open answers it as "Tidak" does, and nothing more.
        Assert.Equal(Closed, s.C.pnl_close.Y);
        Assert.False(s.C.pnl_popup.ActiveSelf);
        Assert.Single(s.Sounds());
    }

    [Fact]
    public void Yes_quits_the_app_and_no_closes_the_question()
    {
        var s = Opened();
        s.Tap("btn_close");
        s.Wait(Slide);

        s.Tap("Cancel_Exit");
        Assert.False(s.Host.QuitRequested);
        // Waits for the panel to slide out before the exit button is tapped again.
        s.Wait(Slide);
        s.Tap("btn_close");
        s.Wait(Slide);
        s.Tap("Yes_Close");

        Assert.True(s.Host.QuitRequested);
    }
}
