using AyoSholat.App.Core;
using AyoSholat.App.Scenes.Home;
using AyoSholat.Platform;
using AyoSholat.App.Screens.Home;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Keys;

/// <summary>Home by the keyboard: what each key does, the back key over an open popup, the tap lock.</summary>
public class HomeKeyTests
{
    private const float Open = -540f;

    /// <summary>Focus starts on "Main"; the first Tab shows it there, the next go on in reading order (the corner buttons at the top first, round the end).</summary>
    [Theory]
    [InlineData(false, "pnl_close", "escape")]
    [InlineData(true, "pnl_close", "escape")]
    [InlineData(false, "pnl_bermain", "enter")]
    [InlineData(false, "pnl_bermain", "space")]
    [InlineData(false, "pnl_bermain", "tab", "enter")]
    [InlineData(false, "pnl_setting", "tab", "tab", "enter")]
    [InlineData(false, "pnl_about", "tab", "tab", "tab", "enter")]
    [InlineData(false, "pnl_close", "tab", "tab", "tab", "tab", "enter")]
    [InlineData(false, "pnl_close", "shift+tab", "shift+tab", "shift+tab", "shift+tab", "shift+tab", "enter")]
    public void Each_key_opens_the_popup_a_tap_on_its_button_would(bool android, string popup, params string[] keys)
    {
        var s = Opened(android: android);
        Assert.Equal("btn_play", s.Focused);

        s.Keys(keys);
        s.Wait(Slide + 0.1);

        Assert.True(s.C.pnl_popup.ActiveSelf);
        foreach (var panel in new[] { s.C.pnl_bermain, s.C.pnl_setting, s.C.pnl_about, s.C.pnl_close })
            Assert.Equal(panel.Name == popup ? Open : ClosedOf(panel), panel.Y);
        Assert.Equal("", s.ErrorText.ToString());
    }

    [Fact]
    public void Tab_goes_through_the_buttons_in_reading_order_and_a_popup_keeps_it_to_its_own_buttons()
    {
        var s = Opened();
        Assert.Equal(["Klik_Rate", "KLik_More", "share_media", "btn_play", "btn_setting", "btn_about", "btn_close"], s.TabOrder());

        s.Key("enter");
        s.Wait(Slide + 0.1);
        var inPopup = s.TabOrder();
        Assert.NotEmpty(inPopup);
        Assert.All(inPopup, name => Assert.True(s.C.pnl_bermain.Contains(s.Find(name)), $"{name} is not in the play popup"));
        Assert.Contains(s.Focused!, inPopup);
    }

    /// <summary>
    /// The back key over an open popup closes that popup as its close button would, and only that: no exit
    /// question on top, no dim layer left without its popup, and home takes taps again.
    /// </summary>
    [Theory]
    [InlineData("btn_play", "pnl_bermain", false)]
    [InlineData("btn_play", "pnl_bermain", true)]
    [InlineData("btn_about", "pnl_about", false)]
    [InlineData("btn_about", "pnl_about", true)]
    [InlineData("btn_setting", "pnl_setting", false)]
    [InlineData("btn_setting", "pnl_setting", true)]
    [InlineData("btn_close", "pnl_close", false)]
    [InlineData("btn_close", "pnl_close", true)]
    public void The_back_key_closes_the_open_popup_first(string opener, string popup, bool android)
    {
        var s = Opened(android: android);
        s.Tap(opener);
        s.Wait(Slide + 0.1);
        var panel = s.Node(popup);
        Assert.Equal(Open, panel.Y);

        Back(s, android, frames: 3);
        s.Wait(Slide + 0.1);

        Assert.Equal(ClosedOf(panel), panel.Y);
        Assert.Equal(ClosedOf(s.C.pnl_close), s.C.pnl_close.Y);
        Assert.False(s.C.pnl_popup.ActiveSelf);

        // Nothing is left over: the next press asks the exit question, and only that shows.
        Back(s, android, frames: 1);
        s.Wait(Slide + 0.1);
        Assert.Equal(Open, s.C.pnl_close.Y);
        if (popup != "pnl_close") Assert.Equal(ClosedOf(panel), panel.Y);
    }

    [Fact]
    public void The_back_key_closes_the_share_dialog_and_leaves_home_as_it_was()
    {
        var s = Opened();
        s.Tap("share_media");
        Assert.True(ShareSheet.IsOpen(s.Host));

        s.Key("escape");
        s.Wait(Slide + 0.1);

        Assert.False(ShareSheet.IsOpen(s.Host));
        Assert.False(s.C.pnl_popup.ActiveSelf);
        Assert.Equal(ClosedOf(s.C.pnl_close), s.C.pnl_close.Y);
    }

    /// <summary>M and S flip the toggles here exactly as the settings popup's buttons do: state, icon, stored value and volume.</summary>
    [Theory]
    [InlineData("m", SettingsKeys.IdMusicBg, SettingsKeys.BgMusic, "btn_sound_bg")]
    [InlineData("s", SettingsKeys.IdMusicFx, SettingsKeys.FxMusic, "btn_sound_fx")]
    public void M_and_S_toggle_the_music_and_the_button_sounds_as_the_settings_popup_does(string key, string idKey, string volumeKey, string button)
    {
        var byKey = Opened();
        var byTap = Opened();
        byTap.Tap("btn_setting");
        byTap.Wait(Slide + 0.1);

        for (var round = 1; round <= 2; round++)
        {
            byKey.Key(key);
            byTap.Tap(button);
            Assert.Equal(round % 2, byKey.Host.Settings.GetInt(idKey));
            Assert.Equal(byTap.Host.Settings.GetInt(idKey), byKey.Host.Settings.GetInt(idKey));
            Assert.Equal(byTap.Host.Settings.GetFloat(volumeKey), byKey.Host.Settings.GetFloat(volumeKey));
            Assert.Equal(Support.ScreenHarness.SpriteOf(byTap.Node(button)), Support.ScreenHarness.SpriteOf(byKey.Node(button)));
        }
    }

    /// <summary>While the opening holds the four main buttons locked, no key reaches them: Tab skips them and Enter presses none.</summary>
    [Fact]
    public void No_key_reaches_a_button_the_tap_lock_holds()
    {
        var s = Start();
        s.Wait(D);
        var locked = s.MainButtons.Select(b => b.Name).ToHashSet();
        Assert.All(s.MainButtons, b => Assert.False(b.Image!.CatchesTaps));

        for (var k = 0; k < 8; k++)
        {
            Assert.DoesNotContain(s.Focused ?? "", locked);
            Assert.DoesNotContain(s.TabOrder(), locked.Contains);
            s.Key("tab");
        }
        s.Key("enter");
        s.Key("space");
        Assert.False(s.C.pnl_popup.ActiveSelf);
        Assert.False(s.RoutineRunning("IE_popup"));
    }

    private static float ClosedOf(Node panel) => panel.Name switch
    {
        "pnl_bermain" => HomeLayout.Bermain.ClosedY,
        "pnl_about" => HomeLayout.About.ClosedY,
        "pnl_setting" => HomeLayout.Setting.ClosedY,
        _ => HomeLayout.Close.ClosedY,
    };

    /// <summary>A press of the back key: Escape on the desktop, the key held for some frames on Android.</summary>
    internal static void Back(Support.ScreenHarness s, bool android, int frames)
    {
        if (!android)
        {
            s.Key("escape");
            return;
        }
        s.Host.Input.BackHeldByScript = true;
        s.Frames(frames);
        s.Host.Input.BackHeldByScript = false;
        s.Frames(1);
    }
}
