/*
 * Checks the two calls of lesson 0, where id_adzan 0 is the general call and 1 the dawn call. The
 * tests start the viewer on one call, tap a call button or call Tampil_Adzan, and then compare
 * panels, sprites, button places and sound events with the controller's own lists. Choosing a call
 * changes what is shown but leaves the recitation channel alone; only the sound button stops it.
 */
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>Lesson 0: the general and the dawn call to prayer.</summary>
public class AdzanTests
{
    [Theory]
    [InlineData("btn_shubuh_materi", 1)]
    [InlineData("btn_umum_materi", 0)]
    public void A_call_button_chooses_its_call_and_hides_the_other(string button, int call)
    {
        // Opens on the other call (1 - 1 = 0, 1 - 0 = 1), so that the tap has something to change.
        var v = Start(idMenu: 0, idAdzan: 1 - call);
        var c = v.C;
        v.Wait(D + 7 * D);
        v.ClearEvents();

        v.Tap(button);
        var sounds = v.TakeEvents();
        v.Wait(D);

        Assert.Equal(call, v.Get<int>("id_adzan"));
        Assert.True(c.pnl_lafadz_adzan[call].ActiveSelf);
        Assert.False(c.pnl_lafadz_adzan[1 - call].ActiveSelf);
        // For both buttons sprite 0 is the chosen look and 1 the other. With call 0 the general
        // button gets 0 and the dawn button 1.
        Assert.Same(c.dataimg_btn_umum[call == 0 ? 0 : 1], c.btn_umum_materi.Image!.Sprite);
        Assert.Same(c.dataimg_btn_shubuh[call == 1 ? 0 : 1], c.btn_shubuh_materi.Image!.Sprite);
        // The chosen button stands at -44, the other at -74.
        Assert.Equal(call == 0 ? -44 : -74, c.btn_umum_materi.X);
        Assert.Equal(call == 1 ? -44 : -74, c.btn_shubuh_materi.X);
        Assert.Same(c.dataimg_title_adzan[call], c.img_title_materi.Image!.Sprite);
        Assert.Same(c.dataimg_penjelasan_adzan, c.img_penjelasan_materi.Image!.Sprite);
        Assert.Same(c.dataimg_ilustrasi_adzan[call], c.img_illustrasi_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_adzan[call], c.img_foto_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_zoom_adzan[call], c.img_zoom.Image!.Sprite);
        // One tap gives two button sounds. They were taken right after the tap, before the wait.
        Assert.Equal(2, sounds.Count(e => e.Clip == "audio/fx/button.ogg"));
    }

    [Fact]
    public void Choosing_the_call_already_shown_repeats_it()
    {
        var v = Start(idMenu: 0);
        var c = v.C;
        v.Wait(D + 7 * D);
        v.ClearEvents();

        v.Tap("btn_umum_materi");

        Assert.Equal(2, v.TakeEvents().Count(e => e.Clip == "audio/fx/button.ogg"));
        Assert.True(c.pnl_lafadz_adzan[0].ActiveSelf);
        Assert.False(c.pnl_lafadz_adzan[1].ActiveSelf);
    }

    [Fact]
    public void Tampil_Adzan_alone_leaves_the_other_calls_panel_up()
    {
        var v = Start(idMenu: 0);
        var c = v.C;

        // Called directly, this shows panel 1 and stores the call but does not hide panel 0. The
        // hiding seen after a tap is a separate step of the button's path.
        c.Tampil_Adzan(1);

        Assert.True(c.pnl_lafadz_adzan[0].ActiveSelf);
        Assert.True(c.pnl_lafadz_adzan[1].ActiveSelf);
        Assert.Equal(1, v.Get<int>("id_adzan"));
    }

    [Fact]
    public void Switching_the_call_leaves_the_recitation_playing_and_the_next_tap_stops_the_channel()
    {
        var v = Start(idMenu: 0);
        var c = v.C;
        v.Wait(Opening);
        v.Tap("btn_suara_materi");
        Assert.Equal(c.audio_adzan[0].Key, v.Channel("belajar").Clip!.Key);
        v.ClearEvents();

        v.Tap("btn_shubuh_materi");

        // The general call that was started plays on, and the sound button keeps its playing look,
        // although the dawn call is now on screen.
        Assert.True(v.Channel("belajar").IsPlaying);
        Assert.True(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[1], c.btn_suara_materi.Image!.Sprite);
        Assert.DoesNotContain(v.TakeEvents(), e => e.Channel == "belajar");

        v.Tap("btn_suara_materi");

        Assert.False(v.Channel("belajar").IsPlaying);
        // The stop event names the clip of the call now chosen (1), not of the one that was
        // started (0).
        Assert.Equal(new AudioEvent("belajar", "stop", c.audio_adzan[1].Key), Assert.Single(v.TakeEvents()));
    }

    [Fact]
    public void The_call_buttons_answer_while_the_opening_holds_the_tap_lock()
    {
        // Short tweens and a long wait, so that the call buttons are in place while the lock still holds.
        const float d = 0.2f;
        var v = Start(idMenu: 0, adjust: c => (c.durasi_animasi, c.switch_animasi) = (d, 4f));
        var c = v.C;
        // The call buttons are in place after 0.2 + 7 x 0.2 = 1.6 seconds. At 1.7 the 4 second
        // wait still holds the lock.
        v.Wait(d + 7 * d + 0.1);
        // Shows that the lock is on, without which the tap below would prove nothing.
        Assert.False(c.btn_suara_materi.Image!.CatchesTaps);

        v.Tap("btn_shubuh_materi");

        Assert.Equal(1, v.Get<int>("id_adzan"));
    }
}
