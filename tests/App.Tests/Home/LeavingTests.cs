using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>Leaving for the lessons or the dalil screen: the play popup closes, the buttons go, then the next scene.</summary>
public class LeavingTests
{
    private static HomeScreen WithPlayOpen()
    {
        var s = Opened();
        s.Tap("btn_play");
        s.Wait(Slide);
        s.ClearEvents();
        return s;
    }

    [Theory]
    [InlineData("Klik_Belajar", "Menu_Scene")]
    [InlineData("Klik_Dalil", "Dalil_Scene")]
    public void The_way_out_closes_the_play_popup_plays_the_leaving_and_then_loads_its_scene(string way, string scene)
    {
        var s = WithPlayOpen();
        var c = s.C;
        var buttons = s.MainButtons;

        s.Tap(way);
        var tapped = s.Time;
        Assert.All(buttons, b => Assert.False(b.Image!.CatchesTaps));
        Assert.False(c.pnl_popup.ActiveSelf);
        s.WaitUntil(tapped + Slide + 1 / 60.0);
        Assert.Equal(350f, c.pnl_bermain.Y);
        Assert.All(buttons, b => Assert.Equal(1f, b.Scale.X)); // nothing leaves in the first second

        // One after another: about and settings have shrunk, exit is shrinking, play waits its turn.
        s.WaitUntil(tapped + 1 + 2.5 * D);
        Assert.Equal([0f, 0f], new[] { c.btn_about, c.btn_setting }.Select(b => b.Scale.X));
        Assert.InRange(c.btn_close.Scale.X, 0.01f, 0.99f);
        Assert.Equal(1f, c.btn_play.Scale.X);
        Assert.Equal(1f, c.img_title.Scale.X); // the title stays

        s.WaitUntil(tapped + 1 + S - 1 / 60.0);
        Assert.Equal(Names.Home, s.Scene);
        Assert.True(c.title_anim.Enabled);
        s.Frames(1);
        Assert.Equal(scene, s.Scene);
        Assert.False(c.title_anim.Enabled);
        // The close of the play popup, then about, settings, exit and play as each starts to shrink, and the
        // character as it walks off (the wait is long enough for the whole leaving to play).
        Assert.True(4 * D < S);
        Assert.Equal(new[] { "panel", "button", "button", "button", "button", "panel" }.Select(n => $"audio/fx/{n}.ogg"), s.Sounds());
    }

    [Fact]
    public void A_second_tap_starts_a_second_leaving_and_the_first_load_wins()
    {
        var s = WithPlayOpen();
        var c = s.C;

        c.Klik_Belajar();
        s.Wait(0.2);
        c.Klik_Dalil();
        Assert.Equal(2, s.Host.Routines.Running.Count(r => r.Name == "IE_belajar_anim"));
        s.Wait(1 + S);

        Assert.Equal(Names.Menu, s.Scene);
        Assert.Empty(s.ErrorText.ToString());
    }

    [Fact]
    public void The_toggles_work_while_the_buttons_are_locked()
    {
        var s = Start(st => st.SetInt("idMusicBg", 0));
        s.C.Klik_Setting(); // as the back key would, during the opening
        s.Wait(Slide);
        Assert.False(s.C.btn_setting.Image!.CatchesTaps);

        s.Tap("btn_sound_bg");

        Assert.Equal(1, s.Host.Settings.GetInt("idMusicBg"));
    }
}
