/*
 * Exercises the popup, toggle button and progress bar builders on small scenes made for each test.
 * The popup tests share one arrangement, a button with a backdrop and panel added over it, and the
 * bindings append to one list, so a test can read which button acted and in what order. Popup and
 * toggle tests run frames on a headless host, while the progress bar is checked on a bare node
 * tree without one.
 */
using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.App.Scenes;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Scenes;

/// <summary>The shared widgets: a popup over the screen, a button with two looks, a progress bar.</summary>
public class WidgetTests
{
    private static readonly SpriteRef Look = Looks.RoundedRect("test.look", 10, 10, Looks.Paper);
    private static readonly PopupPlace Place = new("pnl_about", OpenY: -540, ClosedY: 350);

    private sealed record PopupScreen(AppTestHost T, Node Backdrop, Node Panel, Node Under, List<string> Taps);

    private static PopupScreen WithPopup()
    {
        var t = new AppTestHost();
        var taps = new List<string>();
        // Show registers the scene, starts the host and steps a frame, so the callback has filled
        // these before the record is built.
        Node backdrop = null!, panel = null!, under = null!;
        t.Show("Home_Scene", root =>
        {
            // Centred on the screen, so the open 1000 × 600 panel covers it completely; it is
            // added first so that the popup lies over it.
            under = root.Add(Ui.Button("btn_play", Look, Box.Square(Vector2.Zero, 300), Binding.Named("Klik_Play", () => taps.Add("play"))));
            backdrop = root.Add(Popup.Backdrop("test.latar"));
            panel = root.Add(Popup.Panel(Place, Look, new Vector2(1000, 600)));
            Popup.CloseButton(panel, Look, Box.Square(new Vector2(440, 240), 110), Binding.Named("Cancel_About", () => taps.Add("close")));
        });
        return new PopupScreen(t, backdrop, panel, under, taps);
    }

    [Fact]
    public void A_popup_rests_above_the_screen_and_opens_to_its_middle_with_its_sound()
    {
        var s = WithPopup();
        Assert.False(s.Backdrop.ActiveSelf);
        // Closed lies 350 + 540 = 890 above the open, centred position; less half the 600 height,
        // the lower edge is at 590.
        Assert.True(s.Panel.World.Min.Y >= 540, "a closed panel is off the top of the screen");

        var sounds = 0;
        s.T.Host.Tweens.Play(TweenIdioms.PopupPanel(s.Panel, Place.OpenY, 0.5f, Ease.OutBack, () => sounds++));
        // The frames must outlast the 0.5 s tween, because OutBack overshoots and only its end
        // gives the exact centre.
        s.T.Step(40);

        Assert.Equal(Vector2.Zero, s.Panel.World.Center);
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void An_open_popup_takes_the_taps_meant_for_the_screen_under_it_and_its_close_button_works()
    {
        var s = WithPopup();
        // Shows that the button works while the popup is closed, so its later silence is due to
        // the panel.
        s.T.Tap(s.Under);
        s.Backdrop.SetActive(true);
        s.Panel.Y = Place.OpenY;

        s.T.Tap(s.Under);                                                          // lands on the panel
        s.T.Tap(s.T.Host.Scenes.ActiveRoot!.Find("Cancel_About")!);

        Assert.Equal(new[] { "play", "close" }, s.Taps);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_toggle_button_shows_the_look_it_is_given_and_calls_its_operation(int shown)
    {
        var looks = new List<SpriteRef> { Looks.RoundedRect("on", 10, 10, Looks.Leaf), Looks.RoundedRect("off", 10, 10, Looks.Ink) };
        var taps = 0;
        var t = new AppTestHost();
        Node button = null!;
        t.Show("Home_Scene", root =>
            button = root.Add(ToggleButton.Build("btn_sound_bg", looks, shown, Box.Square(new Vector2(-300, 0), 120),
                Binding.Named("Klik_Bg_Sound", () => taps++))));

        t.Tap(button);

        Assert.Same(looks[shown], button.Image!.Sprite);
        Assert.Equal(1, taps);
        Assert.Equal(new Vector2(-300, 0), button.AnchoredPosition);
    }

    [Fact]
    public void A_progress_bar_fills_from_the_left_inside_its_frame_from_its_starting_fill()
    {
        var frame = ProgressBar.Build("img_loadingbar", "img_progressbar", Look, Look, new Box(new Vector2(0, -400), new Vector2(900, 80)), 10, 0.25f);
        var root = new Node("Syariat_Scene", 1920, 1080);
        root.Add(frame);
        var bar = ProgressBar.BarOf(frame);

        Assert.Equal("img_progressbar", frame.Children[0].Name);
        Assert.Equal(FillMethod.Horizontal, bar.FillMethod);
        Assert.Equal(0.25f, bar.FillAmount);
        // The 10 padding comes off both sides: 900 - 20 by 80 - 20.
        Assert.Equal(new Vector2(880, 60), frame.Children[0].World.Size);
        // 0.25 + 2 would be 2.25; the fill is held at 1.
        bar.FillAmount += 2f;
        Assert.Equal(1f, bar.FillAmount);
    }
}
